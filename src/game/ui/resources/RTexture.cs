namespace SharedLibary;

/// <summary>Loads pictures.</summary>
public static class RTexture
{
    private static readonly Dictionary<string, Sprite> loadedSprites = [];

    /// <summary>The picture at a path, or null; a faulty one is logged, and stood in for.</summary>
    public static Sprite? LoadTexture(string name, string suffix)
    {
        try
        {
            return RResourceManager.Load<Sprite>(name, suffix);
        }
        catch (ContentException fault)
        {
            EngineLog.ContentError(fault);
            return Sprite.StandIn();
        }
    }

    /// <summary>The picture at a whole path. A missing one is logged as an error.</summary>
    public static Sprite? LoadSprite(string path)
    {
        if (loadedSprites.TryGetValue(path, out var known))
            return known;
        if (LoadTexture(path, ".png") is { } sprite)
            return loadedSprites[path] = sprite;

        LoggerInner.Error($"load texture error! can not find {path} in {RPrefab.PreFabTexturePath}");
        return null;
    }

    /// <summary>The picture of a name under "Textures/", unless the name has that folder in it already.</summary>
    public static Sprite? LoadSpriteFromTextures(string name) =>
        LoadSprite(
            name.Contains(RPrefab.PreFabTexturePath) ? name : PathUtils.CombinePath(RPrefab.PreFabTexturePath, name)
        );
}
