using System.Runtime.CompilerServices;

namespace Engine.Assets.Yaml;

using Engine.Runtime;

/// <summary>
/// How many values a composed document holds, and how deep they nest, counting each shared value every time that it
/// is used. A layout may build on files that build on others, each of them small, and so make a tree that no reader
/// of it could walk; it is measured once, before anything is built from it.
/// </summary>
internal static class YamlSize
{
    // Documents that others build on are measured when they are read, and shared from then on.
    private static readonly ConditionalWeakTable<YamlValue, Measure> Measured = [];

    // A value with nothing inside, as every scalar is, stands for itself alone, one deep. It is not remembered: the
    // scalars are most of a document's values, and the table would keep a measure and a handle for each while the
    // content lives.
    private static readonly Measure Alone = new(1, 1);

    /// <exception cref="ContentException">The document is larger or deeper than anything may be built from.</exception>
    public static void Check(YamlMap document)
    {
        var measure = MeasureOf(document);
        if (measure.Depth > YamlLimits.DeepestNesting)
            throw DeepestOf(document, YamlLimits.DeepestNesting)
                .Error($"with what it builds on, the values nest more than {YamlLimits.DeepestNesting} deep");
        if (measure.Values > YamlLimits.MostValues)
            throw LargestOf(document, YamlLimits.MostValues)
                .Error($"with what it builds on, the file stands for more than {YamlLimits.MostValues} values");
    }

    /// <summary>How many values the composed value stands for, itself among them; remembered for the next walk.</summary>
    public static long ValuesIn(YamlValue value) => MeasureOf(value).Values;

    private static Measure MeasureOf(YamlValue value)
    {
        if (value is not (YamlMap { Entries.Count: > 0 } or YamlList { Items.Count: > 0 }))
            return Alone;
        if (Measured.TryGetValue(value, out var known))
            return known;

        // The values below were written in this file or measured with their own; so the walk goes no deeper than
        // the nesting allowed in one file, and its sums are held, so that they cannot overflow.
        var (values, depth) = (1L, 0);
        foreach (var inner in Inside(value))
        {
            var measure = MeasureOf(inner);
            values = Math.Min(values + measure.Values, long.MaxValue / 2);
            depth = Math.Max(depth, measure.Depth);
        }
        var result = new Measure(values, Math.Min(depth + 1, int.MaxValue / 2));
        Measured.AddOrUpdate(value, result);
        return result;
    }

    private static IEnumerable<YamlValue> Inside(YamlValue value) =>
        value switch
        {
            YamlMap map => map.Entries.SelectMany(entry => (YamlValue[])[entry.Key, entry.Value]),
            YamlList list => list.Items,
            _ => [],
        };

    // Both walks stop where the file gives way to what it builds on: the fault is told where this file can mend it.

    /// <summary>The value whose nesting passes the limit.</summary>
    private static YamlValue DeepestOf(YamlValue value, int allowed)
    {
        while (
            allowed > 0
            && Inside(value).MaxBy(inner => MeasureOf(inner).Depth) is { } deepest
            && deepest.File == value.File
        )
            (value, allowed) = (deepest, allowed - 1);
        return value;
    }

    /// <summary>The value at which the count passes the limit, in the order written.</summary>
    private static YamlValue LargestOf(YamlValue value, long allowed)
    {
        for (var left = allowed - 1; ; )
        {
            var next = Inside(value).FirstOrDefault(inner => (left -= MeasureOf(inner).Values) < 0);
            if (next is null || next.File != value.File)
                return value;
            left += MeasureOf(next).Values - 1;
            value = next;
        }
    }

    private sealed record Measure(long Values, int Depth);
}
