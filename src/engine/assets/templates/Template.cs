namespace Engine.Assets.Templates;

using Engine.Assets.Yaml;
using Engine.Runtime;
using Engine.Scene;

/// <summary>A tree of nodes with their components, checked and bound once, of which any number can be made.</summary>
public sealed class Template : Asset
{
    private readonly List<NodePlan> plans = [];
    private bool isMet;

    /// <summary>
    /// What <see cref="CheckClips"/> does to an instance, in turn: each binds the clips of one kind of component, of
    /// all the instance's nodes. The animation adds them, from its module initializer.
    /// </summary>
    internal static readonly List<Action<Node>> ClipChecks = [];

    internal Template(YamlMap document, AssetStore store)
    {
        _ = new NodePlan("", document, parent: null, plans);
        foreach (var plan in plans)
            plan.BindComponents(store);
    }

    /// <summary>Makes an instance, named like the template. It is complete before any of its hooks run.</summary>
    public Node Instantiate(Node? parent = null)
    {
        if (!isMet)
        {
            isMet = true;
            ContentHold.Begin();
        }
        var root = Build(parent);
        root.SetActive(plans[0].Active);
        return root;
    }

    /// <summary>Makes an instance whose root is still inactive.</summary>
    internal Node Build(Node? parent)
    {
        var nodes = new Node[plans.Count];
        foreach (var plan in plans)
            nodes[plan.Index] = plan.Parent is { } above
                ? plan.Create(plan.Name, nodes[above.Index], plan.Active)
                : plan.Create(Name, parent, active: false);
        try
        {
            foreach (var plan in plans)
                plan.SetUpComponents(nodes);
        }
        catch (ContentException)
        {
            nodes[0].DestroyNow();
            throw;
        }
        return nodes[0];
    }

    /// <summary>
    /// Binds the clips of an instance's animated nodes, which would otherwise first be bound when one is made in play.
    /// The instance never runs a hook, and is gone afterwards.
    /// </summary>
    /// <exception cref="ContentException">A track names a child or a property that its node lacks.</exception>
    internal void CheckClips()
    {
        var root = Build(parent: null);
        try
        {
            foreach (var check in ClipChecks)
                check(root);
        }
        finally
        {
            root.DestroyNow();
        }
    }

    /// <summary>Gives the root of an instance the position, scale and rotation that it was made with.</summary>
    internal void ResetPlacement(Node root) => plans[0].Placement.Place(root);
}
