namespace Engine.Ui;

using Engine.Assets.Templates;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;

/// <summary>An edge of a rectangle.</summary>
public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>
/// A node of the interface: a rectangle, anchored in its parent's. Its world is the screen, in pixels from the bottom
/// left corner, and the outermost rectangle is anchored in the screen itself.
/// </summary>
public sealed class UiNode : Node, IRectangle
{
    public const int DefaultLayer = 5;

    public UiNode(string name, Node? parent = null, bool active = true)
        : base(name, parent, active)
    {
        Layer = (parent as UiNode)?.Layer ?? DefaultLayer;
        Refresh();
    }

    /// <summary>The bottom left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>
    /// The top right anchor. Where it differs from the other, the rectangle stretches with its parent.
    /// </summary>
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>The point that the node's position names, and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The way from the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Change(ref field, value);
    }

    internal override bool StandsInInterface => true;

    // In the plane of the screen, right and up are x and y.
    internal override Vector2 FlatPosition
    {
        get => AnchoredPosition;
        set => AnchoredPosition = value;
    }

    internal override Vector2 FlatScale
    {
        get => new(LocalScale.X, LocalScale.Y);
        set => LocalScale = new Vector3(value, 1);
    }

    internal override Matrix3x2 FlatToWorld => ToScreen;

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchoredSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SetLength(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Rect.Height;
        set => SetLength(Axis.Vertical, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>The smallest upright rectangle of the screen that holds this one.</summary>
    public Rect WorldRect => Rect.Transformed(ToScreen);

    public Vector3 WorldCenter => ToWorld(new Vector3(Rect.Center, 0));

    internal static Rect ScreenRect => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>Scales the drawing of a pressed control about its centre, and nothing else.</summary>
    internal float PressScale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stage.MarkPictureChanged();
        }
    } = 1;

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var matrix = ref LocalToWorld;
            return new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
        }
    }

    private Rect ParentRect =>
        Parent is UiNode parent ? parent.Rect
        : IsInsideInterface(Parent) ? default
        : ScreenRect;
    private Vector2 AnchoredSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchoredSpan * Pivot;

    /// <summary>Fills in the bottom left, top left, top right and bottom right corner.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = (Rect.Min, Rect.Max);
        corners[0] = ToWorld(new Vector3(min, 0));
        corners[1] = ToWorld(new Vector3(min.X, max.Y, 0));
        corners[2] = ToWorld(new Vector3(max, 0));
        corners[3] = ToWorld(new Vector3(max.X, min.Y, 0));
    }

    /// <summary>A point of the screen in this node's space; the origin while the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Fused.Transform(point, toLocal) : Vector2.Zero;

    public Vector2 LocalToScreen(Vector2 point) => Fused.Transform(point, ToScreen);

    public bool ContainsScreenPoint(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) && Rect.Contains(Fused.Transform(point, toLocal));

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Anchors the rectangle to an edge of its parent, at a distance from it. The other axis stays as it is.
    /// </summary>
    public void PlaceAtEdge(Edge edge, float inset, float length)
    {
        var axis = (int)(edge is Edge.Left or Edge.Right ? Axis.Horizontal : Axis.Vertical);
        var anchor = edge is Edge.Left or Edge.Bottom ? 0 : 1;
        var position = (anchor == 0 ? inset : -inset - length) + length * Pivot[axis];
        AnchorMin = AnchorMin.WithElement(axis, anchor);
        AnchorMax = AnchorMax.WithElement(axis, anchor);
        SizeDelta = SizeDelta.WithElement(axis, length);
        AnchoredPosition = AnchoredPosition.WithElement(axis, position);
    }

    public void SetLength(Axis axis, float length) =>
        SizeDelta = SizeDelta.WithElement((int)axis, length - AnchoredSpan[(int)axis]);

    private protected override Matrix4x4 CreateRotation(float radians) => Matrix4x4.CreateRotationZ(radians);

    private protected override void OnParentChanged() => Refresh();

    private protected override void OnChildrenChanged() => Layout.Layout.MarkChanged(this);

    private static bool IsInsideInterface(Node? node) =>
        node is UiNode || (node is not null && IsInsideInterface(node.Parent));

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Stage.MarkPictureChanged();
        Refresh();
    }

    private void Refresh()
    {
        base.LocalPosition = new Vector3(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        var size = AnchoredSpan + SizeDelta;
        var rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (rect == Rect)
            return;

        Rect = rect;
        Layout.Layout.MarkChanged(this);
        for (var index = 0; index < Children.Count; index++)
            (Children[index] as UiNode)?.Refresh();
    }
}
