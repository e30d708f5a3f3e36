/*
 * Holds one node of a template as read from YAML, and makes live nodes from it. The constructor
 * reads the map and recurses into children, giving each plan its place in a shared list.
 * BindComponents then turns the written members into setters, which needs the whole tree of plans
 * to have been read. For each instance, Create makes a single node, and SetUpComponents applies
 * the setters once the nodes of all plans exist, finding them by Index.
 */
namespace Engine.Assets.Templates;

using Engine.Assets.Yaml;
using Engine.Scene;

/// <summary>One node of a template.</summary>
internal sealed class NodePlan
{
    private static readonly string[] Keys = ["name", "active", "layer", "tag", .. Placement.Keys];

    private readonly List<NodePlan> children = [];
    private readonly List<ComponentPlan> components = [];
    private readonly string tag;
    private readonly int layer;

    /// <summary>Reads a node and all below it, and lists them in <paramref name="all"/>, parents first.</summary>
    public NodePlan(string key, YamlMap map, NodePlan? parent, List<NodePlan> all)
    {
        // Taken before the add, so that all[Index] is this plan. Children are read later and get
        // higher numbers.
        Index = all.Count;
        all.Add(this);
        Parent = parent;
        Name = map["name"]?.AsText() ?? key;
        Active = map["active"]?.AsBool() ?? true;
        Placement = new Placement(map);
        // Passes down from parent to child, so a node below a rectangle belongs to the interface
        // even if it writes no rectangle keys. InheritedLayer reads this and Parent, so both are
        // set before the layer.
        IsInterface = Placement.HasRectangle || parent is { IsInterface: true };
        tag = map["tag"]?.AsText() ?? "";
        layer = (int?)map["layer"]?.AsNumber() ?? InheritedLayer();

        // The first character decides: "/Icon" is a child with the key Icon, a capital A to Z
        // starts a component, and anything else must be in Keys.
        foreach (var (name, value) in map.Kept)
        {
            if (name.Text is ['/', .. var child])
                children.Add(new NodePlan(child, value.AsMap(), this, all));
            else if (name.Text is [>= 'A' and <= 'Z', ..])
                components.Add(new ComponentPlan(ComponentNamed(name), value.AsMap()));
            else if (!Keys.Contains(name.Text))
                throw name.Error($"a node has no \"{name.Text}\"; it has {string.Join(", ", Keys)}");
        }
    }

    public int Index { get; }
    public NodePlan? Parent { get; }
    public string Name { get; }
    public bool Active { get; }
    public bool IsInterface { get; }
    public Placement Placement { get; }

    public bool Has(Type type) => components.Exists(component => component.Type.IsAssignableTo(type));

    /// <summary>
    /// Walks from this node, not from the root: "../Icon" is a sibling, and an empty path is the
    /// node itself. Once a step fails, null is carried to the end.
    /// </summary>
    public NodePlan? Find(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate((NodePlan?)this, (at, name) => at?.Step(name));

    /// <summary>Apart from reading, because a member may name a node that is written further down.</summary>
    public void BindComponents(AssetStore store)
    {
        var binder = new ValueBinder(store, this);
        // Runs once per plan, as Members is null afterwards.
        foreach (var component in components)
        {
            component.Setters = binder.BindMembers(component.Type, component.Members!);

            // Nothing reads the written members again once they are bound, and the tree would stay as long as the
            // template does.
            component.Members = null;
        }
    }

    public Node Create(string name, Node? parent, bool active)
    {
        // The live parent counts too: a plain plan placed under a rectangle becomes an interface
        // node, yet keeps the layer worked out at reading.
        var node =
            IsInterface || parent is IRectangle
                ? InterfaceNodes.Make(name, parent, active)
                : new Node(name, parent, active);
        node.Tag = tag;
        node.Layer = layer;
        Placement.Apply(node);
        foreach (var component in components)
            node.Add(component.Type);
        return node;
    }

    /// <summary>
    /// Expects nodes in the order of Index. Create adds components in the order of this list, so
    /// the same position finds each one on the node.
    /// </summary>
    public void SetUpComponents(Node[] nodes)
    {
        for (var index = 0; index < components.Count; index++)
        {
            foreach (var setter in components[index].Setters)
                setter.Apply(nodes[Index].Components[index], nodes);
        }
    }

    private static Type ComponentNamed(YamlScalar name) =>
        ContentTypes.Find<Component>(name.Text) ?? throw name.Error($"unknown component \"{name.Text}\"");

    /// <summary>
    /// The topmost interface node starts on the interface's layer; others take their parent's,
    /// which is set before its children are read, and a plain root gets 0.
    /// </summary>
    private int InheritedLayer() =>
        IsInterface && Parent is not { IsInterface: true } ? InterfaceNodes.Layer : Parent?.layer ?? 0;

    private NodePlan? Step(string name) =>
        name switch
        {
            "." => this,
            ".." => Parent,
            _ => children.Find(child => child.Name == name),
        };

    /// <summary>A component to add, and the members to set on it.</summary>
    private sealed record ComponentPlan(Type Type, YamlMap Members)
    {
        /// <summary>
        /// Replaces the record's own property, so that it can be set to null after binding.
        /// </summary>
        public YamlMap? Members { get; set; } = Members;
        public MemberSetter[] Setters { get; set; } = [];
    }
}
