using Varnholt.Combat;

namespace Varnholt;

/// <summary>The start or the end of a camp's turn. In between, its units take no presses.</summary>
public abstract class CombatProcedureCampRound(GameEvents announcement, bool locksCamp) : CombatProcedure
{
    private MapView mMapView = null!;
    private eCamps mCamp;

    public CombatProcedure Init(MapView mapView, eCamps camp)
    {
        (mMapView, mCamp) = (mapView, camp);
        return this;
    }

    public override bool Process(float dt)
    {
        if (mCamp == eCamps.Friend)
        {
            mMapView.Helper.DisableHeroClick(locksCamp);
            return true;
        }
        if (CombatStatistics.Singleton.IsHaveCombatAction(mCamp, containMove: true))
            EventHandler.Execute(announcement, (int)mCamp);
        mMapView.Helper.DisableMonsterClick(locksCamp);
        return true;
    }
}
