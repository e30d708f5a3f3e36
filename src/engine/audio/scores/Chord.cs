namespace Engine.Audio.Scores;

using Engine.Assets.Yaml;
using Engine.Audio.Synthesis;

/// <summary>A chord symbol, such as "F#m7": the notes that an accompaniment draws on.</summary>
/// <param name="Root">Semitones above C.</param>
/// <param name="Intervals">Of its root, third, fifth and seventh; a triad has the octave for the last.</param>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> IntervalsByQuality = new()
    {
        [""] = [0, 4, 7, 12],
        ["m"] = [0, 3, 7, 12],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7, 12],
    };

    public static Chord Parse(YamlScalar symbol) =>
        Pitch.SplitName(symbol.Text) is var (root, quality) && IntervalsByQuality.TryGetValue(quality, out var steps)
            ? new Chord(root, steps)
            : throw symbol.Error($"\"{symbol.Text}\" is not a chord");

    /// <summary>Whether a number names a note of a chord: 1, 3, 5, 7, then 8, 10, 12, 14 and so on.</summary>
    public static bool IsDegree(int degree) => degree > 0 && (degree - 1) % 7 % 2 == 0;

    /// <summary>One note, counted from the first root at or above a pitch.</summary>
    public Pitch Degree(int degree, Pitch lowest)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        return new Pitch(lowest.UpTo(Root).Key + octaves * Pitch.Octave + Intervals[step / 2]);
    }

    /// <summary>All its notes within the octave above a pitch, so that one chord moves little to the next.</summary>
    public IEnumerable<Pitch> Voicing(Pitch lowest) => Intervals.Select(step => lowest.UpTo(Root + step)).Distinct();
}
