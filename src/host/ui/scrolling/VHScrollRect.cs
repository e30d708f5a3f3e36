/// <summary>A scroll view inside another, to which it hands the drags that run across its own direction.</summary>
public class VHScrollRect : ScrollView
{
    public ScrollView? parentScroll;

    /// <summary>A list that also gets the drags that are handed on.</summary>
    public VirtualView? loopView;

    private bool isSelf;

    private ScrollView? ListScroll =>
        loopView?.ScrollView is { } list && list != parentScroll && list != this ? list : null;

    public override bool TakesDrag(Axis axis) => true;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var movement = Vector2.Abs(pointer.Delta);
        isSelf = Direction == Axis.Vertical ? movement.X < movement.Y : movement.X > movement.Y;
        if (isSelf)
        {
            base.OnBeginDrag(pointer);
            return;
        }

        parentScroll?.OnBeginDrag(pointer);
        ListScroll?.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (isSelf)
        {
            base.OnDrag(pointer);
            return;
        }

        parentScroll?.OnDrag(pointer);
        ListScroll?.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (isSelf)
        {
            base.OnEndDrag(pointer);
            return;
        }

        ListScroll?.OnEndDrag(pointer);
        parentScroll?.OnEndDrag(pointer);
    }
}
