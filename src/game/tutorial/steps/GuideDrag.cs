namespace Varnholt;

/// <summary>
/// Shows with the finger how to drag a hero to one cell. Only that hero takes input, and a drop anywhere else is
/// refused and shows the finger again.
/// </summary>
public abstract class GuideDrag(Point defaultTarget) : GuideExcute
{
    private const string CellEffect = "effect_guide_point";

    protected readonly Point mTargetPoint = defaultTarget;
    protected int mHeroTabId;

    private bool mFirstCalc;
    private Handle? mTarget;
    private Vector2 mStartPos;
    private Vector2 mEndPos;
    private Node? mEffect;

    protected abstract MapView MapView { get; }

    public override void Execute()
    {
        base.Execute();
        if (FindHandle() is not { } handle)
        {
            Finish();
            return;
        }

        if (mFirstCalc)
            Begin(handle);
        GuideHelper.ShowFinger(mStartPos, mEndPos);
    }

    public override void Finish()
    {
        if (mTarget is { } handle)
            End(handle);
        base.Finish();
    }

    protected void Init(GuideRow row)
    {
        Def = row;
        mHeroTabId = row.HeroId;
        mFirstCalc = true;
        if (row.GridPos is [int column, int line])
            mTargetPoint.Set(column, line);
    }

    /// <summary>What the player takes hold of; null when there is nothing to teach, which ends the step.</summary>
    protected abstract Handle? FindHandle();

    /// <summary>Has the widget report its drops to <see cref="OnDragEnd"/>, and refuse them.</summary>
    protected abstract void Attach();

    /// <summary>Has the widget accept drops again, starting with the one that it may be reporting.</summary>
    protected abstract void Detach();

    protected virtual void EnsureTargetPoint() { }

    protected void OnDragEnd(Point? cell)
    {
        if (mTargetPoint.Equals(cell))
            Finish();
        else
            Execute();
    }

    private static void HideGuide(PointerEvent pointer) => UIManager.HideWindow(UIType.GuideWindow);

    private void Begin(Handle handle)
    {
        mFirstCalc = false;
        mTarget = handle;
        Attach();
        HotFixAbsClass.ListenerEvent(handle.Grip, PointerEventKind.BeginDrag, HideGuide);
        GuideHelper.SetGuideLayer(handle.Root, handle.Kind);

        EnsureTargetPoint();
        MapGridView grid = MapView.GridView;
        Vector3 cell = grid.transform.ToWorld(grid.GetGridPos(mTargetPoint));
        mEffect = EffectPlayer.Create(CellEffect);
        mEffect?.Position = cell;
        mStartPos = handle.ScreenPosition;
        mEndPos = grid.Camera.WorldToScreen(cell);
    }

    private void End(Handle handle)
    {
        mTarget = null;
        Detach();
        HotFixAbsClass.RemoveListenerEvent(handle.Grip, PointerEventKind.BeginDrag, HideGuide);
        GuideHelper.ResetGuideLayer(handle.Root, handle.Kind);
        UIManager.HideWindow(UIType.GuideWindow);
        if (mEffect is not null)
            EffectPlayer.Stop(mEffect);
    }

    /// <summary>A hero's view or icon, and the part of it that receives the drag.</summary>
    protected sealed record Handle(Node Root, Node Grip, LayerObjectType Kind, Vector2 ScreenPosition);
}
