namespace SharedLibary;

/// <summary>Names the resource roots, and loads and instantiates templates, through spawn pools when asked.</summary>
public static class RPrefab
{
    public static string PrefabPath => "Prefabs/";
    public static string PrefabUIPath => "Prefabs/UI";
    public static string PrefabCommonPath => "Prefabs/UI/Common";
    public static string PrefabEffectPath => "Prefabs/Effect";
    public static string AudioPath => "Audio/";
    public static string MaterialsPath => "Materials/";
    public static string PreFabTexturePath => "Textures";
    public static string ScriptablesPath => "Scriptables";

    public static Template? Load(string path) => RResourceManager.Load<Template>(path, ".prefab");

    /// <summary>Makes an object, placed under its parent as the template is placed.</summary>
    public static Node? Instantiate(Template? template, Node? parent, string? name = null)
    {
        var made = template?.Instantiate(parent);
        if (!string.IsNullOrEmpty(name))
            made?.Name = name;
        return made;
    }

    /// <summary>
    /// Makes or spawns an object, named after the last segment of its path; null when there is no template.
    /// </summary>
    public static Node? Instantiate(string path, Node? parent, bool usePool = false)
    {
        var name = PathUtils.GetFileNameFormURL(path, needNameSuffix: true);
        return usePool ? Spawn(path, name, parent) : Instantiate(Load(path), parent, name);
    }

    /// <summary>
    /// Spawns an object from the pool of a name, which is made from the template at the path when there is none yet;
    /// null when there is no template.
    /// </summary>
    public static Node? Spawn(string path, string name, Node? parent)
    {
        if (NodePools.Find(name) is { } pool)
            return Spawn(pool, name, parent);
        return Load(path) is { } template ? Spawn(NodePools.Create(name, template), name, parent) : null;
    }

    public static Node InstantiateFromPool(Template template, Node? parent) =>
        Spawn(NodePools.Find(template.Name) ?? NodePools.Create(template.Name, template), template.Name, parent);

    /// <summary>Hands an object back to the pool of its name, or destroys it when there is none.</summary>
    public static void Destory(Node? sceneObject)
    {
        if (sceneObject is not { IsDestroyed: false })
            return;

        if (NodePools.Find(sceneObject.Name) is { } pool)
            pool.Despawn(sceneObject);
        else
            sceneObject.DestroyNow();
    }

    // The name is what leads the object back to its pool.
    private static Node Spawn(NodePool pool, string name, Node? parent)
    {
        var spawned = pool.Spawn(parent);
        spawned.Name = name;
        return spawned;
    }
}
