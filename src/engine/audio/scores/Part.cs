namespace Engine.Audio.Scores;

using Engine.Audio.Synthesis;

/// <summary>An instrument, what it plays and where it sits in the mix.</summary>
internal sealed class Part : Instrument
{
    /// <summary>Without any, it plays its pitch once.</summary>
    public Stave? Notes { get; set; }

    /// <summary>What "x" plays, and the lowest note that it takes from a chord.</summary>
    public Pitch Pitch { get; set; } = new(60);

    /// <summary>Semitones added to every note.</summary>
    public float Transpose { get; set; }

    /// <summary>In music, the first and the last bar in which it plays, counted from 1.</summary>
    public Vector2? Bars { get; set; }

    /// <summary>In an effect, the second at which it comes in.</summary>
    public float At { get; set; }

    /// <summary>In an effect, the seconds that each of its bars lasts.</summary>
    public float Length { get; set; } = 0.2f;

    /// <summary>Decibels from the score's loudness. Instruments at one level are about equally loud.</summary>
    public float Level { get; set; }

    /// <summary>In music, from -1, left, to 1, right.</summary>
    public float Pan
    {
        get;
        set => field = Math.Clamp(value, -1, 1);
    }

    /// <summary>How much of it goes to the reverb, from 0 to 1.</summary>
    public float Reverb { get; set; }
}
