namespace Engine.Assets.Bundles;

using Engine.Runtime;

/// <summary>
/// A zip of content files under their usual paths. What one of them names is looked for in the bundle itself, then in
/// the other open bundles, then in the built-in store. A faulty file gives way to the built-in one of its path.
/// </summary>
public sealed class AssetBundle
{
    private readonly AssetStore store;
    private readonly Dictionary<string, string> pathsByName = [];

    internal AssetBundle(Dictionary<string, string> textsByFile)
    {
        var open = StageCore.Current.Content.Bundles;
        var fallbacks = open.Select(bundle => bundle.store).Append(Assets.BuiltIn);
        store = new AssetStore(textsByFile.Keys, file => textsByFile[file], fallbacks) { Reserve = Assets.BuiltIn };
        foreach (var path in store.Paths)
            pathsByName.TryAdd(Path.GetFileName(path), path);
        open.Add(this);
    }

    /// <summary>Opens a bundle at once; null when the file is missing or damaged.</summary>
    public static AssetBundle? Open(string file)
    {
        var request = new BundleRequest(file);
        request.Read(int.MaxValue);
        return request.Bundle;
    }

    /// <summary>Opens a bundle over the next frames. A routine can yield the request to wait for it.</summary>
    public static BundleRequest OpenAsync(string file)
    {
        var request = new BundleRequest(file);
        request.ReadOverFrames();
        return request;
    }

    /// <summary>The asset with a load path, or with this last segment of one; null when there is none.</summary>
    public Asset? Load(string name) => store.Load(pathsByName.GetValueOrDefault(name, name));
}
