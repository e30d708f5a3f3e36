namespace Varnholt;

/// <summary>
/// Lets the player carry a hero to another cell, onto another hero to swap them, or, while deploying, back onto the
/// deploy bar.
/// </summary>
public sealed class HeroDragComp : CombatBodyClickComp
{
    private bool mDragging;
    private bool mOverDropArea;
    private Node mDragMarker = null!;

    /// <summary>While this is off, a hero that is let go slides back.</summary>
    public bool GuideDragHeroSucc { get; set; } = true;

    /// <summary>
    /// Hears of the cell on which the hero was let go, in time to change <see cref="GuideDragHeroSucc"/>.
    /// </summary>
    public Action<Point>? OnPreEndDrag { get; set; }

    public HeroView HeroView => (HeroView)mActor;

    public override bool DisableDrag
    {
        get => base.DisableDrag;
        set
        {
            base.DisableDrag = value;
            if (!mActor.IsDead)
                mDragMarker.SetActive(!value);
            // A round can start under a hero that is in the player's hand.
            if (value && mDragging)
                PutDown();
        }
    }

    private MapGridView Grid => mActor.MapView.GridView;
    private int RowsPastLine => HeroView.Hero.Def.UpRedLine;

    public override void Init(CombatBodyView target)
    {
        base.Init(target);
        mDragMarker = target.Model.Require("effect");
        mDragMarker.SetActive(false);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.BeginDrag, OnBeginDrag);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.Drag, OnDrag);
        HotFixAbsClass.ListenerEvent(target.Model, PointerEventKind.EndDrag, OnEndDrag);
    }

    protected override void OnPointDown(PointerEvent pointer)
    {
        if (!TakesPresses)
            return;
        mDragging = mOverDropArea = false;
        mActor.Animation.StopMoving();
        base.OnPointDown(pointer);
    }

    // The release comes before the end of a drag, so a drag never counts as a click.
    protected override void OnPointUp(PointerEvent pointer)
    {
        if (mDragging)
        {
            mActor.Animation.MouseUp();
            return;
        }
        base.OnPointUp(pointer);
        // The press may have caught the hero on its way back to its cell.
        if (!mActor.IsDead && !mActor.Animation.IsMoving)
            SlideToCell();
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        if (mActor.IsDead)
            return;
        if (DisableDrag)
        {
            Pop.Tip(LangType.inlevel_tips_move);
            return;
        }
        mDragging = true;
        ClearClickState();
        Lift();
        Grid.ShowWaringLine(RowsPastLine);
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (!mDragging)
            return;
        mActor.LocalPosition = Grid.GetRaycastPosition(
            pointer.Position,
            isLocal: true,
            clampWaringLine: true,
            RowsPastLine
        );
        mActor.SkillAreaFllow();

        var over = Grid.IsOverDropArea(pointer.Position);
        if (over && !mOverDropArea)
            EnterDropArea();
        else if (!over && mOverDropArea)
            LeaveDropArea();
        if (over)
            EventHandler.Execute(GameEvents.OnHeroDragToDropAreaDrag, pointer.Position);
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (!mDragging)
            return;
        if (mOverDropArea)
        {
            TakeOffTheBoard();
            return;
        }
        var cell = Grid.GetRaycastPoint(pointer.Position, clampWaringLine: true, RowsPastLine);
        OnPreEndDrag?.Invoke(cell);
        if (!cell.Equals(mActor.GridPosition) && GuideDragHeroSucc && mActor.MapView.Helper.CanDropHero(cell, mActor))
            mActor.UpdateGridPosition(cell);
        PutDown();
    }

    private void Lift()
    {
        mActor.ShowSkillArea(isFull: true);
        mActor.ToTopSortingLayer();
    }

    private void PutDown()
    {
        EndDragging();
        SlideToCell();
    }

    private void EndDragging()
    {
        mDragging = false;
        Grid.HideWaringLine();
        mActor.HideSkillArea(immediate: false);
        mActor.ResetSortingLayer();
    }

    private void SlideToCell() => mActor.Animation.Move(_ => mActor.SkillAreaFllow());

    private void EnterDropArea()
    {
        mOverDropArea = true;
        mActor.ActiveModel(false);
        mActor.HideSkillArea(immediate: false);
        EventHandler.Execute(GameEvents.OnHeroDragToDropAreaMouseEnter, HeroView.DbId);
    }

    private void LeaveDropArea()
    {
        mOverDropArea = false;
        mActor.ActiveModel(true);
        Lift();
        EventHandler.Execute(GameEvents.OnHeroDragToDropAreaMouseExit);
    }

    private void TakeOffTheBoard()
    {
        EndDragging();
        mActor.Animation.Reset();
        mActor.MapView.Creator.DestroyHero(HeroView, sendToCombat: true);
        EventHandler.Execute(GameEvents.OnHeroDragToDropAreaDrop, HeroView.DbId);
    }
}
