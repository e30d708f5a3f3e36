namespace Engine.Ui.Scrolling;

using Engine.Input;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Ui.Canvas;
using Engine.Ui.Graphics;
using Engine.Ui.Pointer;

/// <summary>
/// Moves its content inside the content's parent, the viewport: by drags, with inertia and a soft edge, and by the
/// wheel. A drag across its direction is left to the scroll view around it.
/// </summary>
public class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    private const float SpeedKeptEachSecond = 0.1f;
    private const float RestingSpeed = 8;
    private const float EdgeResistance = 0.55f;
    private const float SpringRate = 14;
    private const float WheelRate = 18;
    private const float SpeedTrackingRate = 25;

    private Vector2 dragStartPoint;
    private float dragStartOffset;
    private float offsetLastFrame;
    private float wheelTravel;

    /// <summary>By default the child "Viewport/Content", else "Content".</summary>
    public UiNode Content
    {
        get =>
            field ??=
                (Node.Find("Viewport/Content") ?? Node.Find("Content")) as UiNode
                ?? throw new InvalidOperationException($"The scroll view '{Node.Name}' has no content.");
        set;
    }

    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 180;

    public UiEvent Moved { get; } = new();
    public UiEvent<PointerEvent> DragBegan { get; } = new();
    public UiEvent<PointerEvent> DragEnded { get; } = new();

    public UiNode Viewport => (UiNode)Content.Parent!;
    public bool IsDragging { get; private set; }

    /// <summary>Whether it is neither held nor still rolling from a drag or the wheel.</summary>
    public bool IsAtRest => !IsDragging && Velocity == 0 && wheelTravel == 0;

    /// <summary>How fast the offset changes, each second.</summary>
    public float Velocity { get; private set; }

    /// <summary>
    /// How far the content's left edge lies left of the viewport's, or its top edge above the viewport's.
    /// </summary>
    public float Offset
    {
        get
        {
            var (content, view, pivot) = (Content.Rect, Viewport.Rect, Content.LocalPosition);
            return Direction == Axis.Horizontal ? view.X - content.X - pivot.X : pivot.Y + content.Max.Y - view.Max.Y;
        }
        internal set
        {
            var change = value - Offset;
            if (change == 0)
                return;

            Content.AnchoredPosition += Forward * change;
            Moved.Invoke();
        }
    }

    /// <summary>Off while something else, such as a paged view, brings the content to rest.</summary>
    internal bool SettlesItself { get; set; } = true;

    /// <summary>The way the content moves when the offset grows.</summary>
    private Vector2 Forward => Direction == Axis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    /// <summary>Stops, and stands at the nearest offset that leaves no gap.</summary>
    public void JumpTo(float offset)
    {
        Velocity = wheelTravel = 0;
        Offset = Clamp(offset);
    }

    public virtual bool TakesDrag(Axis axis) => axis == Direction;

    void IDragHandler.OnGrab() => Velocity = wheelTravel = 0;

    public virtual void OnBeginDrag(PointerEvent pointer) => BeginDrag(pointer, pointer.Position);

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            BeginDrag(pointer, pointer.Position - pointer.Delta);

        var wanted = dragStartOffset + Vector2.Dot(Viewport.ScreenToLocal(pointer.Position) - dragStartPoint, Forward);
        var allowed = Clamp(wanted);
        Offset = allowed + Resist(wanted - allowed);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded.Invoke(pointer);
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (!SettlesItself || IsDragging)
            return;

        Velocity = 0;
        wheelTravel = Clamp(Offset + wheelTravel - pointer.Wheel * WheelStep) - Offset;
    }

    protected override void OnCreate()
    {
        Viewport.GetOrAdd<RectClip>();
        if (Viewport.Get<Graphic>() is null && Node.Get<Graphic>() is null)
            Node.Add<Empty4Raycast>();
    }

    protected override void OnDeactivate()
    {
        IsDragging = false;
        Velocity = wheelTravel = 0;
    }

    protected override void AfterFrame()
    {
        // A drag that was forwarded by hand may never be told of its end.
        IsDragging &= Input.IsDown;
        var seconds = Time.RealDelta;
        if (IsDragging)
            TrackSpeed(seconds);
        else if (SettlesItself)
            Settle(seconds);
    }

    private void BeginDrag(PointerEvent pointer, Vector2 start)
    {
        IsDragging = true;
        Velocity = wheelTravel = 0;
        dragStartPoint = Viewport.ScreenToLocal(start);
        dragStartOffset = offsetLastFrame = Offset;
        DragBegan.Invoke(pointer);
    }

    private void TrackSpeed(float seconds)
    {
        if (seconds > 0)
            Velocity = Fused.Blend(
                Velocity,
                (Offset - offsetLastFrame) / seconds,
                Approach(SpeedTrackingRate, seconds)
            );
        offsetLastFrame = Offset;
    }

    private void Settle(float seconds)
    {
        var wheelStep = StepTowards(wheelTravel, WheelRate, seconds);
        wheelTravel -= wheelStep;
        var offset = Offset + wheelStep + Velocity * seconds;
        var overshoot = offset - Clamp(offset);

        Velocity *= overshoot == 0 ? MathF.Pow(SpeedKeptEachSecond, seconds) : 1 - Approach(2 * SpringRate, seconds);
        if (Math.Abs(Velocity) < RestingSpeed)
            Velocity = 0;
        offset -= StepTowards(overshoot, SpringRate, seconds);
        if (Math.Abs(offset - Offset) > 0.01f)
            Offset = offset;
    }

    private float Clamp(float offset)
    {
        var slack = Content.Size[(int)Direction] - Viewport.Size[(int)Direction];
        if (slack >= 0)
            return Math.Clamp(offset, 0, slack);

        // Content that is shorter than the viewport rests where its pivot says.
        return slack * (Direction == Axis.Horizontal ? Content.Pivot.X : 1 - Content.Pivot.Y);
    }

    private float Resist(float overshoot)
    {
        var length = Math.Max(1, Viewport.Size[(int)Direction]);
        return overshoot * EdgeResistance / (1 + Math.Abs(overshoot) * EdgeResistance / length);
    }

    private static float StepTowards(float distance, float rate, float seconds) =>
        Math.Abs(distance) < 0.5f ? distance : distance * Approach(rate, seconds);

    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);
}
