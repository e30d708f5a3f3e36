using System.Text.Json;
using System.Text.RegularExpressions;

namespace TavrelFramework;

/// <summary>
/// The variant that this player has in each A/B test. A variant stays the same from one run to the next.
/// </summary>
internal sealed partial class AbVariants
{
    public const string Key = "ab_versions";

    private readonly Dictionary<string, int> mVariants = [];

    public int this[string test] =>
        mVariants.TryGetValue(test, out int variant)
            ? variant
            : throw new KeyNotFoundException($"AB test `{test}` does not exists.");

    /// <summary>Draws the variants that are missing, or all of them, and gives a label for every stored one.</summary>
    public List<string> Assign(IEnumerable<AnalyticsHub.AbTest> tests, bool reset)
    {
        mVariants.Clear();
        if (NothingToAssign(tests))
        {
            // Nothing stored and no test to draw for: what the serialiser would store and the labels that it would
            // give are known, and its code over these values, which no native image holds, is not compiled for them.
            _ = Seeds.Next();
            Preferences.SetText(Key, EmptyObject);
            return [];
        }
        var stored = ReadStored();
        var random = new Random(Seeds.Next());
        foreach (var test in tests.Where(test => test.amount > 0))
        {
            if (reset)
                stored.Remove(test.name);
            if (!stored.TryGetValue(test.name, out int variant) || variant < 0 || variant >= test.amount)
                stored[test.name] = variant = random.Next(test.amount);
            mVariants[test.name] = variant;
        }
        Preferences.SetText(Key, JsonMapper.ToJson(stored));
        return [.. stored.Select(entry => FormatField($"{entry.Key}_{entry.Value}"))];
    }

    private const string EmptyObject = "{}";

    /// <summary>
    /// Whether nothing is stored and no test is to be drawn for. A missing list of tests or a missing test is left to
    /// the whole path, which fails on it as ever, after the seed is drawn.
    /// </summary>
    private static bool NothingToAssign(IEnumerable<AnalyticsHub.AbTest>? tests)
    {
        string text = Preferences.GetText(Key);
        if (tests is null || (!string.IsNullOrWhiteSpace(text) && text != EmptyObject))
            return false;
        foreach (var test in tests)
        {
            if (test is null || test.amount > 0)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Reads and writes stored variants once, and throws them away, so that the first start does not wait for the
    /// serialiser to learn their shape. Safe on any thread.
    /// </summary>
    public static void WarmUp() =>
        FormatField(JsonMapper.ToJson(JsonMapper.FromJson<OrderedDictionary<string, int>>("""{"Test": 0}""")));

    private static OrderedDictionary<string, int> ReadStored()
    {
        try
        {
            return JsonMapper.FromJson<OrderedDictionary<string, int>>(Preferences.GetText(Key)) ?? [];
        }
        catch (JsonException)
        {
            string? copy = Preferences.KeepAside(Key);
            EngineLog.Warning(
                copy is null
                    ? "Analytics: the stored variants cannot be read, and enough copies of them are kept already."
                    : $"Analytics: the stored variants cannot be read, and are kept as {copy}."
            );
            return [];
        }
    }

    /// <summary>"ButtonColor_1" becomes "button_color_1".</summary>
    private static string FormatField(string text)
    {
        string split = CapitalsAndDigits().Replace(text, run => "_" + run.Value.ToLowerInvariant());
        return Separators().Replace(split, "_").TrimStart('_');
    }

    [GeneratedRegex("[0-9A-Z]+")]
    private static partial Regex CapitalsAndDigits();

    [GeneratedRegex("[ _]+")]
    private static partial Regex Separators();
}
