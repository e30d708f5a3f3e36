namespace Engine.Assets.Templates;

using Engine.Runtime;

/// <summary>The stage's pools of template instances, by name.</summary>
public static class NodePools
{
    private static Dictionary<string, NodePool> Pools => StageCore.Current.Content.Pools;

    public static NodePool? Find(string name) => Pools.GetValueOrDefault(name);

    /// <summary>Makes the pool of a name, unless there is one already.</summary>
    public static NodePool Create(string name, Template template) =>
        Find(name) ?? (Pools[name] = new NodePool(name, template));

    /// <summary>Destroys every pool with all its instances, also those in use.</summary>
    public static void DestroyAll()
    {
        var pools = Pools.Values.ToArray();
        Pools.Clear();
        foreach (var pool in pools)
            pool.Destroy();
    }
}
