/*
 * Gives layout groups their member list and the arithmetic for padding and alignment, while
 * subclasses decide lengths and positions. Layout calls Arrange for the horizontal axis before the
 * vertical one, so widths are already set when heights are worked out. Activating a group queues
 * its node for layout.
 */
namespace Engine.Ui.Layout;

using Engine.Primitives;

/// <summary>Places the active children of its node.</summary>
public abstract class LayoutGroup : UiComponent
{
    private readonly List<UiNode> members = [];

    public Insets Padding { get; set; }
    public Alignment Alignment { get; set; } = Alignment.Center;

    internal abstract float PreferredLength(Axis axis);

    internal abstract void Arrange(Axis axis);

    protected override void OnActivate() => Layout.MarkChanged(UiNode);

    /// <summary>
    /// Refills and returns the one list this group owns, so a result is valid only until the next
    /// call on the same group.
    /// </summary>
    private protected List<UiNode> CollectMembers()
    {
        members.Clear();
        for (var index = 0; index < Node.Children.Count; index++)
        {
            if (Node.Children[index] is UiNode { Active: true } child && child.Get<IgnoreLayout>() is null)
                members.Add(child);
        }
        return members;
    }

    private protected float InnerLength(Axis axis) => UiNode.Size[(int)axis] - Padding.Along(axis);

    /// <summary>How far from the left or top edge something of this length starts, once aligned.</summary>
    private protected float AlignedStart(Axis axis, float length) =>
        Padding.Leading(axis) + (InnerLength(axis) - length) * Alignment.Share(axis);

    private protected static void Place(UiNode child, Axis axis, float start, float length) =>
        child.PlaceAtEdge(axis == Axis.Horizontal ? Edge.Left : Edge.Top, start, length);
}
