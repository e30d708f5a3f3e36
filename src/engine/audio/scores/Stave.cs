namespace Engine.Audio.Scores;

using Engine.Assets;
using Engine.Assets.Yaml;

/// <summary>
/// Symbols in time. Bars end at a "|" or with the line, and the symbols of a bar share it evenly; "-" lets the symbol
/// before it go on, and "." is a rest.
/// </summary>
internal sealed class Stave : IReadable<Stave>
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private readonly List<Mark> marks = [];
    private bool isResting = true;

    public Stave(YamlScalar written)
    {
        // A block of lines starts below its key.
        var lineNumber = written.Text.Contains('\n') ? written.Line + 1 : written.Line;
        foreach (var line in written.Text.Split('\n'))
        {
            foreach (var bar in line.Split('|', Tidy))
                AddBar(written with { Line = lineNumber, Text = bar });
            lineNumber++;
        }
        if (marks.Count == 0)
            throw written.Error("there is nothing to play");
    }

    public int Bars { get; private set; }

    public IReadOnlyList<Mark> Marks => marks;

    /// <summary>Its marks, played several times over after some bars of rest.</summary>
    public IEnumerable<Mark> Repeated(int times, int barsBefore) =>
        from time in Enumerable.Range(0, times)
        let offset = barsBefore + time * Bars
        from mark in marks
        select mark with
        {
            Start = offset + mark.Start,
            End = offset + mark.End,
        };

    static Stave IReadable<Stave>.Read(YamlValue value, ValueBinder binder) =>
        new(value as YamlScalar ?? throw value.Error("expected bars of symbols"));

    private void AddBar(YamlScalar bar)
    {
        var symbols = bar.Text.Split(' ', Tidy);
        foreach (var (index, symbol) in symbols.Index())
        {
            var (start, end) = (Bars + (double)index / symbols.Length, Bars + (index + 1.0) / symbols.Length);
            if (symbol == "-")
            {
                if (isResting)
                    throw bar.Error("there is no note for \"-\" to hold");
                marks[^1] = marks[^1] with { End = end };
                continue;
            }

            isResting = symbol == ".";
            if (isResting)
                continue;
            if (marks.Count == Score.MostNotes)
                throw bar.Error($"a score may play {Score.MostNotes} notes at most");
            marks.Add(new Mark(bar.Part(symbol), start, end));
        }
        Bars++;
    }

    /// <summary>A symbol, and the time that it takes up, in bars.</summary>
    public readonly record struct Mark(YamlScalar Symbol, double Start, double End);
}
