namespace Varnholt;

/// <summary>Gives the board back to the player.</summary>
public sealed class CombatProcedureTurnRoundEnd : CombatProcedure
{
    private MapView mMapView = null!;

    public CombatProcedure Init(MapView mapView)
    {
        mMapView = mapView;
        return this;
    }

    public override bool Process(float dt)
    {
        mMapView.CanMoveHero = true;
        mMapView.Helper.DisableHeroDrag(mMapView.IsEndCombat);
        // A potion drunk while the round played healed the hero after the round's hits, but its bar before them.
        foreach (var hero in mMapView.Heros)
            hero.RefreshBlood();
        GuideMod.Bubble.CureBubble(mMapView);
        EventHandler.Execute(GameEvents.ViewCombatPlayEnd);
        return true;
    }
}
