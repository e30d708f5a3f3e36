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
            throw new ContentException(file, (int)error.Start.Line, error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner reports some unclosed brackets this way, without a place.
            throw new ContentException(file, (int)(reader.parser.Current?.End.Line ?? 1), "a bracket is not closed");
        }
    }

    private YamlMap ReadDocument()
    {
        parser.Consume<StreamStart>();
        return parser.TryConsume<DocumentStart>(out _) ? ReadValue().AsMap() : new YamlMap(file, 1, []);
    }

    private YamlValue ReadValue()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(file, (int)alias.Start.Line, $"unknown anchor \"{alias.Value}\"");

        var start = parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        YamlValue value = start switch
        {
            Scalar scalar => new YamlScalar(file, line, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => new YamlList(file, line, ReadItems()),
            _ => new YamlMap(file, line, ReadEntries()),
        };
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
