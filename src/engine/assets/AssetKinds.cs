namespace Engine.Assets;

using Engine.Assets.Sprites;
using Engine.Assets.Templates;
using Engine.Audio;
using Engine.Audio.Scores;

/// <summary>The kinds of content file, by suffix. A new kind is one more line here.</summary>
internal static class AssetKinds
{
    public static readonly Dictionary<string, Func<ContentFile, Asset>> BySuffix = new()
    {
        [".svg"] = file => new Sprite(file.Text, file.Name),
        [".yaml"] = ReadYaml,
        [".score"] = file => new SoundClip(new ValueBinder(file.Store).Read<Score>(file.ReadYaml())),
        [".txt"] = file => new TextAsset(file.Text),
        [".json"] = file => new TextAsset(file.Text),
    };

    private static Asset ReadYaml(ContentFile file)
    {
        var document = file.ReadYaml();
        return document["type"] is null
            ? new Template(document, file.Store)
            : new ValueBinder(file.Store).ReadSettings(document, typeof(SettingsAsset));
    }
}
