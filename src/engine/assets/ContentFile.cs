namespace Engine.Assets;

using Engine.Assets.Yaml;

/// <summary>A content file on its way to becoming an asset.</summary>
/// <param name="Name">Its path with the suffix, as errors give it.</param>
/// <param name="Text">What it holds.</param>
/// <param name="Store">Where to look for what it names.</param>
internal sealed record ContentFile(string Name, string Text, AssetStore Store)
{
    /// <summary>The file as YAML, with its bases and styles worked in.</summary>
    public YamlMap ReadYaml()
    {
        var document = new YamlComposer(Store).Compose(YamlReader.Read(Name, Text));
        YamlSize.Check(document);
        return document;
    }
}
