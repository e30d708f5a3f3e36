namespace Engine.Audio.Scores;

using Engine.Audio.Synthesis;

/// <summary>One note of a score, with its start and the time for which it is held in seconds.</summary>
internal readonly record struct Note(Part Part, double Start, float Held, Pitch Pitch, float Strength)
{
    /// <summary>When it has died away.</summary>
    public double End => Start + Part.LifeOf(Held);
}
