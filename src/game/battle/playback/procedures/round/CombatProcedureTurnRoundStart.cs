/*
 * Process locks moving and dragging before it announces the round, so handlers of that event find
 * the board already locked. CombatProcedureTurnRoundEnd allows moving again, and dragging too
 * unless the combat has ended.
 */
namespace Varnholt;

/// <summary>Takes the board out of the player's hands for the round.</summary>
public sealed class CombatProcedureTurnRoundStart : CombatProcedure
{
    private MapView mMapView = null!;
    private int mRoundId;

    public CombatProcedure Init(MapView mapView, int roundId)
    {
        (mMapView, mRoundId) = (mapView, roundId);
        return this;
    }

    public override bool Process(float dt)
    {
        mMapView.CanMoveHero = false;
        mMapView.Helper.DisableHeroDrag(true);
        mMapView.TurnEmpty.TipAll();
        mMapView.Helper.OnHeroOpeatored(null);
        EventHandler.Execute(GameEvents.ViewCombatPlayStart, mRoundId);
        return true;
    }
}
