namespace Engine.Ui.Layout;

using Engine.Primitives;

/// <summary>Runs layout groups and size fitters: at the end of a frame where something changed, or at once.</summary>
public sealed class Layout
{
    private readonly List<UiNode> waiting = [];
    private bool isArranging;

    /// <summary>Asks for the layout that the node takes part in to be rebuilt before it is next drawn or hit.</summary>
    public static void MarkChanged(UiNode node) => node.Stage.Ui.Layout.Enqueue(node);

    /// <summary>Lays out the node and all under it now.</summary>
    public static void RebuildNow(UiNode node)
    {
        node.Stage.Ui.Layout.Rebuild(node);
        MarkChanged(node);
    }

    /// <summary>The length that the node's text or children ask for; its own length when it has neither.</summary>
    internal static float PreferredLength(UiNode node, Axis axis)
    {
        if (node.Get<LayoutGroup>() is { Enabled: true } group)
            return group.PreferredLength(axis);
        if (node.Get<IPreferredSize>() is { Enabled: true } label)
            return axis == Axis.Horizontal ? label.PreferredWidth : label.PreferredHeight;
        return node.Size[(int)axis];
    }

    internal void Flush()
    {
        foreach (var node in waiting)
        {
            if (node is { IsDestroyed: false, ActiveInHierarchy: true })
                Rebuild(node);
        }
        waiting.Clear();
    }

    private void Enqueue(UiNode node)
    {
        if (isArranging || !node.ActiveInHierarchy)
            return;

        while (node.Parent is UiNode parent && parent.Get<LayoutGroup>() is not null)
            node = parent;
        if ((node.Get<LayoutGroup>() is not null || node.Get<SizeFitter>() is not null) && !waiting.Contains(node))
            waiting.Add(node);
    }

    private void Rebuild(UiNode node)
    {
        isArranging = true;
        // Widths first: the height of a text depends on where it wraps.
        Arrange(node, Axis.Horizontal);
        Arrange(node, Axis.Vertical);
        isArranging = false;
    }

    private static void Arrange(UiNode node, Axis axis)
    {
        if (SizeFitter.Fits(node, axis))
            node.SetLength(axis, PreferredLength(node, axis));
        if (node.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        for (var index = 0; index < node.Children.Count; index++)
        {
            if (node.Children[index] is UiNode { Active: true } child)
                Arrange(child, axis);
        }
    }
}
