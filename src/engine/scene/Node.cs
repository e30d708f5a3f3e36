namespace Engine.Scene;

using Engine.Runtime;

/// <summary>An object of the scene: a place in the hierarchy that carries components.</summary>
public partial class Node
{
    private readonly List<Node> children = [];

    /// <summary>Makes a node; one that starts inactive can be put together before any of its hooks run.</summary>
    public Node(string name, Node? parent = null, bool active = true)
    {
        Stage = StageCore.Current;
        Id = Stage.Graph.NextId();
        Name = name;
        Active = active;
        Parent = parent;
        Siblings.Add(this);
        ActiveInHierarchy = ShouldBeActive;
        Stage.Graph.MarkChanged();
        parent?.OnChildrenChanged();
    }

    public int Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The layer, 0 to 31, that cameras and ray casters test against their masks.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stage.MarkPictureChanged();
        }
    }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int SiblingIndex => Siblings.IndexOf(this);

    /// <summary>The node's own flag, whatever its ancestors are.</summary>
    public bool Active { get; private set; }

    /// <summary>Whether the node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal StageCore Stage { get; }
    internal bool SurvivesSceneLoads { get; private set; }

    private List<Node> Siblings => Parent?.children ?? Stage.Graph.Roots;
    private bool ShouldBeActive => Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (Active == active)
            return;
        Active = active;
        Stage.MarkPictureChanged();
        RefreshActivity();
    }

    /// <summary>Makes this node the last child of another, or a root.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of '{parent.Path}'.");

        var (position, scale) = (Position, WorldScale);
        var formerParent = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        OnParentChanged();
        InvalidatePlacement();
        if (keepWorldPlacement)
            PlaceInWorld(position, scale);

        Stage.Graph.MarkChanged();
        formerParent?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Moves the node among its siblings; an index outside their range means the nearest end.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        index = Math.Clamp(index, 0, Math.Max(0, siblings.Count - 1));
        if (IsDestroyed || siblings[index] == this)
            return;
        siblings.Remove(this);
        siblings.Insert(index, this);
        Stage.Graph.MarkChanged();
        Parent?.OnChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node == ancestor)
                return true;
        return false;
    }

    /// <summary>Lets this root node, with all below it, live through scene loads.</summary>
    public void KeepAcrossScenes() => SurvivesSceneLoads = true;

    /// <summary>Destroys the node and all below it at the end of the frame. Until then it can still be used.</summary>
    public void Destroy() => Stage.Graph.DestroyAtFrameEnd(this);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        List<Node> doomed = [];
        MarkDestroyed(doomed);
        RefreshActivity();
        foreach (var node in doomed)
            node.DestroyComponents();

        Siblings.Remove(this);
        Stage.Graph.MarkChanged();
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    public override string ToString() => Path;

    /// <summary>
    /// Turns the children of an inactive node into roots, all at once: the first hook finds every one.
    /// </summary>
    internal void ReleaseChildrenAsRoots()
    {
        List<Component> affected = [];
        foreach (var child in children)
        {
            child.Parent = null;
            Stage.Graph.Roots.Add(child);
            child.OnParentChanged();
            child.InvalidatePlacement();
            child.SpreadActivity(affected);
        }
        children.Clear();
        Stage.Graph.MarkChanged();
        foreach (var component in affected)
            component.RefreshState();
    }

    /// <summary>A child was added, removed, moved among its siblings, activated or deactivated.</summary>
    private protected virtual void OnChildrenChanged() { }

    private protected virtual void OnParentChanged() { }

    private void MarkDestroyed(List<Node> doomed)
    {
        IsDestroyed = true;
        doomed.Add(this);
        foreach (var child in children)
            child.MarkDestroyed(doomed);
    }

    // The whole subtree takes its new state before the first hook runs, so that no hook sees half of it.
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        List<Component> affected = [];
        SpreadActivity(affected);
        Stage.Graph.MarkChanged();
        Parent?.OnChildrenChanged();
        foreach (var component in affected)
            component.RefreshState();
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
