namespace Engine.Assets.Yaml;

/// <summary>Works "base", "use" and nested child paths into a document, leaving plain keys and values.</summary>
internal sealed class YamlComposer(AssetStore store)
{
    private readonly HashSet<string> stylesInUse = [];

    // A style is composed once for the file, and shared by every use of it, as an alias shares its value. Composed
    // anew for each use, styles whose children use the style before would make a tree that doubles with every line.
    private readonly Dictionary<string, YamlMap> composedStyles = [];

    public YamlMap Compose(YamlMap map) => Compose(map, 1);

    /// <param name="depth">How deep the map stands in the document, counting the nodes of child paths.</param>
    private YamlMap Compose(YamlMap map, int depth)
    {
        var entries = new List<YamlEntry>();
        if (map["base"] is { } basePath)
            MergeInto(entries, store.DocumentAt(basePath).Entries);
        foreach (var style in map["use"]?.AsItems() ?? [])
            MergeInto(entries, ComposeStyle(style, depth).Entries);

        var own = map.Entries.Where(entry => entry.Key.Text is not ("base" or "use"));
        MergeInto(
            entries,
            own.Select(entry =>
            {
                var steps = StepsIn(entry.Key, depth);
                return Nest(entry.Key, ComposeValue(entry.Value, depth + steps));
            })
        );
        return map with { Entries = entries };
    }

    private YamlValue ComposeValue(YamlValue value, int depth) =>
        value switch
        {
            YamlMap map => Compose(map, depth + 1),
            YamlList list => list with { Items = [.. list.Items.Select(item => ComposeValue(item, depth + 1))] },
            _ => value,
        };

    /// <summary>How many maps a child path opens, beyond the one that it stands in.</summary>
    private static int StepsIn(YamlScalar key, int depth)
    {
        var steps = key.Text.StartsWith('/') ? key.Text.Count(letter => letter == '/') - 1 : 0;
        return depth + steps >= YamlLimits.DeepestNesting
            ? throw key.Error($"the values nest more than {YamlLimits.DeepestNesting} deep")
            : steps;
    }

    private YamlMap ComposeStyle(YamlValue reference, int depth)
    {
        var name = reference.AsText();
        if (composedStyles.TryGetValue(name, out var known))
            return known;
        var style = store.FindStyle(name) ?? throw reference.Error($"unknown style \"{name}\"");
        if (!stylesInUse.Add(name))
            throw reference.Error($"the style \"{name}\" uses itself");

        var composed = Compose(style.AsMap(), depth);
        stylesInUse.Remove(name);
        if (YamlSize.ValuesIn(composed) > YamlLimits.MostValues)
            throw reference.Error(
                $"the style \"{name}\" stands for more than {YamlLimits.MostValues} values, with the styles that it uses"
            );
        return composedStyles[name] = composed;
    }

    /// <summary>Turns "/a/b: value" into "/a: { /b: value }".</summary>
    private static YamlEntry Nest(YamlScalar key, YamlValue value)
    {
        var split = key.Text.StartsWith('/') ? key.Text.IndexOf('/', 1) : -1;
        if (split < 0)
            return new YamlEntry(key, value);

        var inner = Nest(key with { Text = key.Text[split..] }, value);
        return new YamlEntry(
            key with
            {
                Text = key.Text[..split],
            },
            new YamlMap(key.File, key.Line, [inner]) { Column = key.Column }
        );
    }

    private static void MergeInto(List<YamlEntry> entries, IEnumerable<YamlEntry> overrides)
    {
        foreach (var entry in overrides)
        {
            var index = entries.FindIndex(existing => existing.Key.Text == entry.Key.Text);
            if (index < 0)
                entries.Add(entry);
            else
                entries[index] = entry with { Value = Merge(entries[index].Value, entry.Value) };
        }
    }

    private static YamlValue Merge(YamlValue under, YamlValue over)
    {
        if (under is YamlMap && over.IsEmpty)
            return under;
        if (under is not YamlMap inherited || over is not YamlMap map || IsKeyframes(map))
            return over;

        var entries = inherited.Entries.ToList();
        MergeInto(entries, map.Entries);
        return map with { Entries = entries };
    }

    // Two sets of keyframes shuffled together would be neither.
    private static bool IsKeyframes(YamlMap map) => map.Entries is [{ Key.Text: [>= '0' and <= '9', ..] }, ..];
}
