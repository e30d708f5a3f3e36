namespace Engine.Audio.Synthesis;

using Engine.Curves;

/// <summary>How a note sounds: oscillators, through filters, under an envelope. Times are in seconds.</summary>
internal class Instrument
{
    private const float UsualRelease = 0.08f;

    public Wave Wave { get; set; }

    /// <summary>An oscillator for each entry: its multiple of the note's frequency, and its amplitude.</summary>
    public Dictionary<float, float> Partials { get; set; } = new() { [1] = 1 };

    /// <summary>How much sooner the higher partials die, as they do in anything struck or plucked.</summary>
    public float Damping { get; set; }

    /// <summary>Frequency modulation of sine waves.</summary>
    public Modulator Fm { get; set; }

    /// <summary>The amplitude of noise that is mixed in before the filters.</summary>
    public float Breath { get; set; }

    /// <summary>Semitones over the note's life.</summary>
    public Curve? Bend { get; set; }

    /// <summary>Its depth is in semitones.</summary>
    public Wobble Vibrato { get; set; }

    /// <summary>Its depth is the share of the amplitude that comes and goes.</summary>
    public Wobble Tremolo { get; set; }

    public float? Lowpass { get; set; }
    public float? Highpass { get; set; }

    /// <summary>The centres of band-pass filters side by side. Two or three make a vowel.</summary>
    public float[] Bands { get; set; } = [];

    /// <summary>How narrow the bands are.</summary>
    public float Resonance { get; set; } = 2;

    /// <summary>Octaves by which the low-pass filter and the bands move over the note's life.</summary>
    public Curve? Sweep { get; set; }

    public float Attack { get; set; } = 0.003f;

    /// <summary>The time at full strength before it decays, which gives a blow its body.</summary>
    public float Hold { get; set; }

    /// <summary>The time in which it falls 60 dB by itself. Without one it stays as it is while it is held.</summary>
    public float? Decay { get; set; }

    /// <summary>The time in which it fades once let go. A note that decays and has no release rings out.</summary>
    public float? Release { get; set; }

    /// <summary>How long a note sounds that is held for a time.</summary>
    public float LifeOf(float held) =>
        (Decay, Release) switch
        {
            ({ } decay, null) => Attack + Hold + decay,
            ({ } decay, { } release) => Math.Min(Attack + Hold + decay, held + release),
            _ => held + (Release ?? UsualRelease),
        };

    /// <summary>The envelope of such a note, which starts and ends at zero.</summary>
    public float AmplitudeAt(float time, float held)
    {
        var left = LifeOf(held) - time;
        var rise = Ramp(time, Attack);
        var fall = Decay is { } decay ? Decibels.Fading(Math.Max(0, time - Attack - Hold), decay) : 1;
        var fade = Ramp(left, Release ?? (Decay is null ? UsualRelease : Decay.Value / 10));
        return float.SinPi(rise / 2) * fall * fade * fade;
    }

    private static float Ramp(float time, float duration) => time <= 0 ? 0 : Math.Min(1, time / duration);
}

/// <summary>What an oscillator makes. A crackle is sparks at random, as many a second as the note has hertz.</summary>
internal enum Wave
{
    Sine,
    Saw,
    Square,
    Noise,
    Crackle,
}

/// <summary>A sine at a multiple of an oscillator's frequency that swings its phase by a depth, in radians.</summary>
internal readonly record struct Modulator(float Ratio, float Depth, float Decay);

/// <summary>A slow, regular swing, at a rate in hertz.</summary>
internal readonly record struct Wobble(float Rate, float Depth)
{
    public float At(float time) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Rate * time);
}
