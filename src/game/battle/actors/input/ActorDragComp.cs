namespace Varnholt;

/// <summary>Lets the player tap a drop, or carry it to a cell.</summary>
public sealed class ActorDragComp : ActorClickComp
{
    private bool mDraged;

    // An accepted drop is on its way to its cell, and must not be snatched back before it is used there.
    private bool mLanding;

    public Func<Point, bool>? OnCanDrop { get; set; }

    /// <summary>Runs when the drop has come to rest, with the answer that <see cref="OnCanDrop"/> gave.</summary>
    public Action<bool>? OnDroped { get; set; }

    private MapGridView Grid => mActor.MapView.GridView;

    public override void Init(ActorView target)
    {
        base.Init(target);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.BeginDrag, OnBeginDrag);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.Drag, OnDrag);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.EndDrag, OnEndDrag);
    }

    public Tween SlideToCell() =>
        Tweens.MoveLocal(mActor.transform, mActor.CellPosition, ActorAnimationComp.SettleTime).WithEase(Ease.OutQuad);

    protected override void OnPointDown(PointerEvent pointer)
    {
        if (DisableDrag || mLanding)
            return;
        mDraged = false;
        Tweens.Cancel(mActor.transform);
    }

    protected override void OnPointUp(PointerEvent pointer)
    {
        if (mDraged || mLanding)
            return;
        // The press may have caught the drop on its way back to its cell.
        SlideToCell();
        OnClick();
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        if (DisableDrag)
        {
            Pop.Tip(LangType.inlevel_tips_move);
        }
        else if (!mLanding)
        {
            mDraged = true;
            mActor.ToTopSortingLayer();
        }
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (mDraged)
            mActor.LocalPosition = Grid.GetRaycastPosition(pointer.Position, isLocal: true);
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (!mDraged)
            return;
        mDraged = false;
        var cell = Grid.GetRaycastPoint(pointer.Position);
        var accepted = mLanding = OnCanDrop?.Invoke(cell) ?? false;
        if (accepted)
            mActor.UpdateGridPosition(cell);
        mActor.ResetSortingLayer();
        SlideToCell()
            .OnEnd(() =>
            {
                mLanding = false;
                OnDroped?.Invoke(accepted);
            });
    }
}
