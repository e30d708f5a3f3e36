/// <summary>
/// The scroll view of the paged view beside it. It follows drags along its direction only, and no wheel.
/// </summary>
public class SinglePageScroll : ScrollView
{
    public bool DisableDragging;

    /// <summary>When set, the next step of the drag starts it afresh from where the pointer is.</summary>
    public bool ResetDragOffset;

    public bool IsBeingDragged { get; private set; }

    private bool IsHorizontal => Direction == Axis.Horizontal;

    public Vector2 GetDirectionVector() => IsHorizontal ? Vector2.UnitX : -Vector2.UnitY;

    public float GetOffset() => Offset;

    public float GetTotalSize() => Along(Content.Size);

    public float GetPageSize() => Along(Viewport.Size);

    // The paged view hears of a drag's beginning and end through the scroll view's own events.
    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (DisableDragging)
            return;

        ResetDragOffset = false;
        base.OnBeginDrag(pointer);
        IsBeingDragged = true;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (DisableDragging || !IsBeingDragged || RunsAcross(pointer))
            return;

        if (ResetDragOffset)
            OnBeginDrag(pointer);
        Node.Get<PagedView>()?.OnDrag(pointer);
        base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (DisableDragging || !IsBeingDragged)
            return;

        IsBeingDragged = false;
        base.OnEndDrag(pointer);
    }

    public override void OnWheel(PointerEvent pointer) { }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private bool RunsAcross(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return IsHorizontal ? travel.X < travel.Y : travel.Y < travel.X;
    }
}
