using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine;

/// <summary>Turns the text of a YAML file into values.</summary>
internal sealed class YamlReader
{
    private readonly string file;
    private readonly Parser parser;
    private readonly Dictionary<AnchorName, YamlValue> anchors = [];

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
        return (start < 0 ? text : text[(start + 3)..]).TrimEnd('.');
    }

    private YamlMap ReadDocument()
    {
        parser.Consume<StreamStart>();
        // An empty file is never what was meant, and would otherwise show up later as a part missing from it.
        var document = parser.TryConsume<DocumentStart>(out _) ? ReadValue() : null;
        return document is null or { IsEmpty: true }
            ? throw new ContentException(file, 0, 0, "the file is empty")
            : document.AsMap();
    }

    private YamlValue ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(
                    file,
                    (int)alias.Start.Line,
                    (int)alias.Start.Column,
                    $"unknown anchor \"{alias.Value}\""
                );

        var start = parser.Consume<NodeEvent>();
        var (line, column) = ((int)start.Start.Line, (int)start.Start.Column);
        YamlValue value = start switch
        {
            Scalar scalar => new YamlScalar(file, line, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => new YamlList(file, line, ReadItems()),
            _ => new YamlMap(file, line, ReadEntries()),
        };
        value = value with { Column = column };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = value;
        return value;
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
            if (entries.Exists(entry => entry.Key.Text == key.Text))
                throw key.Error($"the key \"{key.Text}\" is given twice");
            entries.Add(new YamlEntry(key, ReadValue()));
        }
        return entries;
    }
}
