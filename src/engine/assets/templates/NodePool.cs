namespace Engine.Assets.Templates;

using Engine.Scene;

/// <summary>Keeps the spare instances of one template for the next use. They keep their ids and their state.</summary>
public sealed class NodePool
{
    private readonly Template template;
    private readonly List<Node> spare = [];
    private readonly HashSet<Node> inUse = [];

    internal NodePool(string name, Template template)
    {
        this.template = template;
        Root = new Node($"{name} pool", active: false);
        Root.KeepAcrossScenes();
    }

    /// <summary>The parent of the spare instances.</summary>
    public Node Root { get; }

    /// <summary>An active instance, last among the parent's children and placed as in the template.</summary>
    public Node Spawn(Node? parent)
    {
        var node = TakeSpare() ?? template.Build(parent);
        inUse.Add(node);
        node.SetParent(parent);
        node.SetAsLastSibling();
        template.ResetPlacement(node);
        node.SetActive(true);
        return node;
    }

    /// <summary>Takes an instance back. Harmless for one that is back already, or destroyed.</summary>
    public void Despawn(Node node)
    {
        if (!inUse.Remove(node) && spare.Contains(node) || node.IsDestroyed)
            return;
        spare.Add(node);
        node.SetActive(false);
        node.SetParent(Root);
    }

    internal void Destroy()
    {
        foreach (var node in inUse.ToArray())
            node.DestroyNow();
        Root.DestroyNow();
    }

    private Node? TakeSpare()
    {
        while (spare is [.., var node])
        {
            spare.RemoveAt(spare.Count - 1);
            if (!node.IsDestroyed)
                return node;
        }

        inUse.RemoveWhere(node => node.IsDestroyed);
        return null;
    }
}
