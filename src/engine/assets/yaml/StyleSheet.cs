/*
 * Gathers the "colors" and "styles" sections of many documents into two dictionaries, checking
 * each document's keys first. A name may be defined once per dictionary across all documents,
 * though a colour and a style can share one.
 */
namespace Engine.Assets.Yaml;

/// <summary>The named colours and styles of all the files in a store's "Styles" folder.</summary>
internal sealed class StyleSheet
{
    public const string Folder = "Styles/";

    public StyleSheet(IEnumerable<YamlMap> documents)
    {
        foreach (var document in documents)
        {
            document.AllowOnly("colors", "styles");
            Define(Colors, document["colors"]);
            Define(Styles, document["styles"]);
        }
    }

    public Dictionary<string, YamlValue> Colors { get; } = [];
    public Dictionary<string, YamlValue> Styles { get; } = [];

    private static void Define(Dictionary<string, YamlValue> known, YamlValue? section)
    {
        foreach (var (name, value) in section?.AsMap().Entries ?? [])
        {
            // The error stands at the second definition and names the file of the first.
            if (!known.TryAdd(name.Text, value))
                throw name.Error($"\"{name.Text}\" is already defined in {known[name.Text].File}");
        }
    }
}
