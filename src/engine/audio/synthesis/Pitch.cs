using System.Globalization;

namespace Engine.Audio.Synthesis;

using Engine.Assets;
using Engine.Assets.Yaml;

/// <summary>A pitch as a key of the piano, where 60 is middle C. It is written as a note ("F#4") or in hertz.</summary>
internal readonly record struct Pitch(float Key) : IReadable<Pitch>
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const float TuningKey = 69;
    private const float TuningHertz = 440;

    public float Hertz => TuningHertz * MathF.Pow(2, (Key - TuningKey) / Octave);

    /// <summary>The lowest pitch of a note, in semitones above C, that is not below this one.</summary>
    public Pitch UpTo(int note) => new(note + Octave * MathF.Ceiling((Key - note) / Octave));

    public static Pitch? ParseNote(string text) =>
        SplitName(text) is (var note, [>= '0' and <= '9' and var octave])
            ? new Pitch(note + Octave * (octave - '0' + 1))
            : null;

    /// <summary>The note that a text starts with, in semitones above C, and what follows its name.</summary>
    public static (int Note, string Suffix)? SplitName(string text) =>
        text switch
        {
            [>= 'A' and <= 'G', '#', .. var suffix] => (Letters.IndexOf(text[0]) + 1, suffix),
            [>= 'A' and <= 'G', 'b', .. var suffix] => (Letters.IndexOf(text[0]) - 1, suffix),
            [>= 'A' and <= 'G', .. var suffix] => (Letters.IndexOf(text[0]), suffix),
            _ => null,
        };

    static Pitch IReadable<Pitch>.Read(YamlValue value, ValueBinder binder) =>
        float.TryParse(value.AsText(), CultureInfo.InvariantCulture, out var hertz) && hertz > 0
            ? new Pitch(TuningKey + Octave * MathF.Log2(hertz / TuningHertz))
            : ParseNote(value.AsText()) ?? throw value.Error($"\"{value.AsText()}\" is neither a note nor a frequency");
}
