/// <summary>Whether a typewriter is writing, or else how it last stopped.</summary>
public enum TypewriterState
{
    Completed = 0,
    Outputting = 1,

    /// <summary>Cut off by a new text, or by being disabled.</summary>
    Interrupted = 2,
}
