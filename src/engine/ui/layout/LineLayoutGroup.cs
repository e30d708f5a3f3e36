namespace Engine.Ui.Layout;

using Engine.Primitives;

/// <summary>Places children one after another along an axis.</summary>
public abstract class LineLayoutGroup(Axis direction) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Gives each child the length, along the line, that its own text or children ask for.</summary>
    public bool FitChildren { get; set; }

    /// <summary>Stretches each child across the line, from padding to padding.</summary>
    public bool StretchChildren { get; set; }

    internal override float PreferredLength(Axis axis) => Padding.Along(axis) + Extent(CollectMembers(), axis);

    internal override void Arrange(Axis axis)
    {
        var members = CollectMembers();
        if (axis == direction)
            ArrangeAlong(members);
        else
            ArrangeAcross(members, axis);
    }

    private void ArrangeAlong(List<UiNode> members)
    {
        var start = AlignedStart(direction, Extent(members, direction));
        foreach (var child in members)
        {
            var length = LengthOf(child, direction);
            Place(child, direction, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(List<UiNode> members, Axis axis)
    {
        foreach (var child in members)
        {
            var length = StretchChildren ? InnerLength(axis) : LengthOf(child, axis);
            Place(child, axis, AlignedStart(axis, length), length);
        }
    }

    private float Extent(List<UiNode> members, Axis axis)
    {
        float sum = 0,
            longest = 0;
        foreach (var child in members)
        {
            var length = LengthOf(child, axis);
            sum += length;
            longest = Math.Max(longest, length);
        }
        return axis == direction ? sum + Spacing * Math.Max(0, members.Count - 1) : longest;
    }

    private float LengthOf(UiNode child, Axis axis) =>
        (axis == direction ? FitChildren : StretchChildren) || SizeFitter.Fits(child, axis)
            ? Layout.PreferredLength(child, axis)
            : child.Size[(int)axis];
}

/// <summary>Places children from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LineLayoutGroup(Axis.Horizontal);

/// <summary>Places children from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LineLayoutGroup(Axis.Vertical);
