/*
 * Pulls the parser's events one by one and builds a tree of values by recursion: Read starts
 * ReadDocument, and ReadValue calls ReadItems and ReadEntries, which call it back for what lies
 * inside. One reader serves one text, as the anchors, the count of values and the depth carry over
 * from value to value. Faults that the parser reports leave Read as a ContentException with the
 * file and a place.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine.Assets.Yaml;

using Engine.Runtime;

/// <summary>Turns the text of a YAML file into values.</summary>
internal sealed class YamlReader
{
    private readonly string file;
    private readonly Parser parser;
    private readonly Dictionary<AnchorName, (YamlValue Value, long Size)> anchors = [];

    // Each value as many times as an alias repeats it. A few hundred bytes of aliases naming aliases stand for
    // billions of values, which whatever is built from them would make one by one.
    private long valuesBuilt;
    private int depth;

    private YamlReader(string file, string text)
    {
        this.file = file;
        parser = new Parser(new StringReader(text));
    }

    public static YamlMap Read(string file, string text)
    {
        var reader = new YamlReader(file, text);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException error)
        {
            throw new ContentException(file, (int)error.Start.Line, (int)error.Start.Column, Sentence(error));
        }
        catch (InvalidOperationException)
        {
            // The scanner reports some unclosed brackets this way, without a place.
            var end = reader.parser.Current?.End;
            throw new ContentException(file, (int)(end?.Line ?? 1), (int)(end?.Column ?? 0), "a bracket is not closed");
        }
    }

    /// <summary>The parser's own words, without the place that it puts before them.</summary>
    private static string Sentence(YamlException error)
    {
        var text = error.Message;
        var start = text.StartsWith("(Line", StringComparison.Ordinal)
            ? text.IndexOf("): ", StringComparison.Ordinal)
            : -1;
        // The place ends at the first "): ", whose three characters are skipped: "(Line: 3): bad
        // key." becomes "bad key". Text without it is kept whole, apart from full stops at its
        // end.
        return (start < 0 ? text : text[(start + 3)..]).TrimEnd('.');
    }

    private YamlMap ReadDocument()
    {
        parser.Consume<StreamStart>();
        // An empty file is never what was meant, and would otherwise show up later as a part missing from it.
        var document = parser.TryConsume<DocumentStart>(out _) ? ReadValue() : null;
        // A plain ~ or null counts as empty too, while {} passes as a map without entries.
        return document is null or { IsEmpty: true }
            ? throw new ContentException(file, 0, 0, "the file is empty")
            : document.AsMap();
    }

    private YamlValue ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            var (line, column) = ((int)alias.Start.Line, (int)alias.Start.Column);
            if (!anchors.TryGetValue(alias.Value, out var named))
                throw new ContentException(file, line, column, $"unknown anchor \"{alias.Value}\"");
            Count(named.Size, line, column);
            // The same instance is returned, so a later error in it points to where the anchor
            // stands, not the alias.
            return named.Value;
        }

        var start = parser.Consume<NodeEvent>();
        var (startLine, startColumn) = ((int)start.Start.Line, (int)start.Start.Column);
        Count(1, startLine, startColumn);
        if (++depth > YamlLimits.DeepestNesting)
            throw new ContentException(
                file,
                startLine,
                startColumn,
                $"the values nest more than {YamlLimits.DeepestNesting} deep"
            );

        // Count has already added this value, so one is taken off to include it in its own size:
        // an anchored [a, b] has the size 3, and each alias of it adds 3 more.
        var builtBefore = valuesBuilt - 1;
        // Any style but plain marks a scalar as quoted, which keeps a quoted "null" or "remove"
        // from being read as an empty value or a removal.
        YamlValue value = start switch
        {
            Scalar scalar => new YamlScalar(file, startLine, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => new YamlList(file, startLine, ReadItems()),
            _ => new YamlMap(file, startLine, ReadEntries()),
        };
        depth--;
        value = value with { Column = startColumn };
        // The anchor is filed only once its value is complete, so an alias inside cannot reach the
        // value that holds it, and the tree has no cycles.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = (value, valuesBuilt - builtBefore);
        return value;
    }

    private void Count(long values, int line, int column)
    {
        valuesBuilt += values;
        if (valuesBuilt > YamlLimits.MostValues)
            throw new ContentException(
                file,
                line,
                column,
                $"the file stands for more than {YamlLimits.MostValues} values, with what each alias repeats"
            );
    }

    private List<YamlValue> ReadItems()
    {
        var items = new List<YamlValue>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadValue());
        return items;
    }

    private List<YamlEntry> ReadEntries()
    {
        var entries = new List<YamlEntry>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var written = ReadValue();
            var key = written as YamlScalar ?? throw written.Error("a key must be a single value");
            // Only the text is compared, by case and without regard to quotes, so a and "a" clash.
            if (entries.Exists(entry => entry.Key.Text == key.Text))
                throw key.Error($"the key \"{key.Text}\" is given twice");
            entries.Add(new YamlEntry(key, ReadValue()));
        }
        return entries;
    }
}
