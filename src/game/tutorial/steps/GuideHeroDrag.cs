using Varnholt.Combat;

namespace Varnholt;

/// <summary>Teaches moving one hero during a fight, unless the player has found that out already.</summary>
public sealed class GuideHeroDrag() : GuideDrag(defaultTarget: new Point(3, 22))
{
    private MapView mMapView = null!;
    private HeroView? mHero;
    private HeroDragComp mDragComp = null!;

    protected override MapView MapView => mMapView;

    /// <summary>A dialog would cover the board, and could not be closed while the step holds the input.</summary>
    private static bool IsDialogOpen =>
        UIManager.Singleton.GetActiveWindow().Count(window => window.WindowLayer == WWindow.LayerType.Normal) > 1;

    public void Init(GuideRow row, MapView mapView)
    {
        Init(row);
        mMapView = mapView;
    }

    public override bool IsTrigger() => mMapView.GridView.CurWaringLinePos == Def.RedLine && !IsDialogOpen;

    protected override Handle? FindHandle()
    {
        var fight = CombatStatistics.Singleton.GlobalStatistics;
        if (fight.DragHeroCount + fight.ExchangeHeroCount >= 1)
            return null;

        mHero = mMapView.Helper.GetActorByTabId<HeroView>(mHeroTabId);
        return mHero is { IsStanding: true } && !mHero.GridPosition.Equals(mTargetPoint)
            ? new Handle(mHero.transform, mHero.Model, LayerObjectType.Scene, mHero.ScreenPosition)
            : null;
    }

    protected override void Attach()
    {
        mDragComp = mHero!.DragComp;
        mDragComp.OnPreEndDrag += OnDragEnd;
        mDragComp.GuideDragHeroSucc = false;
    }

    protected override void Detach()
    {
        mDragComp.OnPreEndDrag -= OnDragEnd;
        mDragComp.GuideDragHeroSucc = true;
    }

    /// <summary>Moves the target left, to the nearest empty cell, when anything but a hero stands on it.</summary>
    protected override void EnsureTargetPoint()
    {
        if (ActorAt(mTargetPoint.x) is null or HeroView)
            return;

        for (int column = mTargetPoint.x - 1; column >= 0; column--)
        {
            if (ActorAt(column) is null)
            {
                mTargetPoint.x = column;
                return;
            }
        }
    }

    private ActorView? ActorAt(int column) =>
        mMapView.Helper.GetActorByPoint<ActorView>(new Point(column, mTargetPoint.y));
}
