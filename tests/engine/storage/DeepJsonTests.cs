using System.Text.Json;

namespace Engine.Tests;

using Engine.Storage;

/// <summary>
/// Saves, settings and the update list are read through the mapper: text nested past any need is refused as malformed,
/// never walked into until the stack runs out, which no handler could catch.
/// </summary>
public sealed class DeepJsonTests
{
    private static readonly Dictionary<string, string> Nestings = new()
    {
        ["lists"] = new string('[', 100_000) + new string(']', 100_000),
        ["records"] = string.Concat(Enumerable.Repeat("{\"Inner\":", 100_000)) + "1" + new string('}', 100_000),
        ["a member's value"] = "{\"Items\":" + new string('[', 100_000) + new string(']', 100_000) + "}",
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var reader in (string[])["settings", "stored record"])
        foreach (var nesting in Nestings.Keys)
            cases.Add(reader, nesting);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_nested_past_any_need_is_malformed(string reader, string nesting)
    {
        var text = Nestings[nesting];
        if (reader == "settings")
            Assert.Throws<JsonException>(() => JsonMapper.FromJson<Nested>(text));
        else
            Assert.Null(JsonMapper.Salvage<Nested>(text));
    }

    private sealed class Nested
    {
        public Nested? Inner { get; set; }
        public List<object>? Items { get; set; }
    }
}
