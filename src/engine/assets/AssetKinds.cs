namespace Engine.Assets;

using Engine.Assets.Sprites;
using Engine.Assets.Templates;

/// <summary>
/// The kinds of content file, by suffix, and the assets that stand in for a missing or faulty one. A new kind is one
/// more line here, or, for a kind that a later folder defines, one line of that folder's <see cref="Register"/>.
/// </summary>
internal static class AssetKinds
{
    public static readonly Dictionary<string, Func<ContentFile, Asset>> BySuffix = new()
    {
        [".svg"] = file => new Sprite(file.Text, file.Name),
        [".yaml"] = ReadYaml,
        [".txt"] = file => new TextAsset(file.Text),
        [".json"] = file => new TextAsset(file.Text),
    };

    /// <summary>What a field of a kind here gets in place of an asset that is missing or faulty, which is logged.</summary>
    public static readonly Dictionary<Type, Func<Asset>> StandIns = new() { [typeof(Sprite)] = Sprite.StandIn };

    /// <summary>
    /// Adds a kind of file, read by <paramref name="read"/>, and, if given, the stand-in for an asset of type
    /// <typeparamref name="T"/>. Called from the defining folder's module initializer, before any store is made.
    /// </summary>
    public static void Register<T>(string suffix, Func<ContentFile, T> read, Func<T>? standIn = null)
        where T : Asset
    {
        BySuffix.Add(suffix, read);
        if (standIn is not null)
            StandIns.Add(typeof(T), standIn);
    }

    private static Asset ReadYaml(ContentFile file)
    {
        var document = file.ReadYaml();
        return document["type"] is null
            ? new Template(document, file.Store)
            : new ValueBinder(file.Store).ReadSettings(document, typeof(SettingsAsset));
    }
}
