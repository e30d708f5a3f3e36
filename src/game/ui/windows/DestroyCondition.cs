namespace SharedLibary;

/// <summary>What becomes of a window once it is hidden.</summary>
public enum DestroyCondition
{
    /// <summary>It is destroyed and forgotten.</summary>
    Immediate = 0,

    /// <summary>It is kept for the next show.</summary>
    Dont = 1,
}
