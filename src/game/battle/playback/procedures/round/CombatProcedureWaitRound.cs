/*
 * Init copies the guids, so the caller may change its list afterwards; Process looks the units up
 * only when it runs and skips those it can't find.
 */
namespace Varnholt;

/// <summary>Lets the heroes that wait bob on the spot.</summary>
public sealed class CombatProcedureWaitRound : CombatProcedure
{
    private readonly List<int> mGuids = new(16);
    private MapView mMapView = null!;

    public CombatProcedure Init(MapView mapView, List<int> guids)
    {
        mMapView = mapView;
        // A step from the pool still holds the guids of its last use.
        mGuids.Clear();
        mGuids.AddRange(guids);
        return this;
    }

    public override bool Process(float dt)
    {
        foreach (var guid in mGuids)
            mMapView.Helper.GetActor<CombatActorView>(guid)?.Animation.WaitTurnRound();
        return true;
    }
}
