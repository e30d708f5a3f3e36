using System.Globalization;

namespace Engine.Assets.Yaml;

using Engine.Primitives;
using Engine.Runtime;

/// <summary>A value of a YAML file that remembers where it was written, also after files have been merged.</summary>
internal abstract record YamlValue(string File, int Line)
{
    /// <summary>From 1; 0 where the value was made by the reader rather than written.</summary>
    public int Column { get; init; }

    /// <summary>Whether this takes an inherited child, component or entry away.</summary>
    public bool IsRemoval => this is YamlScalar { Text: "remove", IsQuoted: false };

    public bool IsEmpty => this is YamlScalar { Text: "" or "~" or "null", IsQuoted: false };

    public ContentException Error(string problem) => new(File, Line, Column, problem);

    public string AsText() => (this as YamlScalar)?.Text ?? throw Error("expected a single value");

    public float AsNumber() =>
        float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"\"{AsText()}\" is not a number");

    public bool AsBool() => bool.TryParse(AsText(), out var flag) ? flag : throw Error("expected true or false");

    /// <summary>The items of a list; anything else counts as a list of one.</summary>
    public IReadOnlyList<YamlValue> AsItems() => (this as YamlList)?.Items ?? (IsEmpty ? [] : [this]);

    public float[] AsNumbers() => [.. AsItems().Select(item => item.AsNumber())];

    public Vector2 AsPair() =>
        AsNumbers() switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => throw Error("expected one number or two"),
        };

    public Insets AsInsets() =>
        AsNumbers() switch
        {
            [var all] => new Insets(all, all, all, all),
            [var sides, var ends] => new Insets(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw Error("expected one number, two or four"),
        };

    public T AsEnum<T>()
        where T : struct, Enum => (T)AsEnum(typeof(T));

    public object AsEnum(Type type) =>
        Enum.TryParse(type, AsText().Replace("-", ""), ignoreCase: true, out var member)
            ? member
            : throw Error($"\"{AsText()}\" is none of {string.Join(", ", Enum.GetNames(type))}");

    public YamlMap AsMap() =>
        this as YamlMap
        ?? (IsEmpty ? new YamlMap(File, Line, []) { Column = Column } : throw Error("expected keys and values"));
}

/// <summary>A single word, number or text.</summary>
internal sealed record YamlScalar(string File, int Line, string Text, bool IsQuoted = false) : YamlValue(File, Line)
{
    /// <summary>A piece of this text, to be read as a value of its own.</summary>
    public YamlScalar Part(string text) => this with { Text = text };
}

/// <summary>A list of values.</summary>
internal sealed record YamlList(string File, int Line, IReadOnlyList<YamlValue> Items) : YamlValue(File, Line);

/// <summary>Keys and their values, in the order written.</summary>
internal sealed record YamlMap(string File, int Line, IReadOnlyList<YamlEntry> Entries) : YamlValue(File, Line)
{
    public YamlValue? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key)?.Value;

    /// <summary>The entries that have not been removed.</summary>
    public IEnumerable<YamlEntry> Kept => Entries.Where(entry => !entry.Value.IsRemoval);

    /// <summary>The entries of the mapping under a key; none when the key is missing.</summary>
    public IEnumerable<YamlEntry> Section(string key) => this[key]?.AsMap().Kept ?? [];

    public YamlMap Without(string key) => this with { Entries = [.. Entries.Where(entry => entry.Key.Text != key)] };

    public void AllowOnly(params string[] keys)
    {
        if (Entries.FirstOrDefault(entry => !keys.Contains(entry.Key.Text)) is { Key: var unknown })
            throw unknown.Error($"unknown key \"{unknown.Text}\"; expected one of {string.Join(", ", keys)}");
    }
}

/// <summary>One key of a mapping with its value.</summary>
internal sealed record YamlEntry(YamlScalar Key, YamlValue Value);
