namespace Varnholt;

/// <summary>Marks a hero that found no target in its turn.</summary>
public sealed class CombatProcedureTurnEmpty : CombatProcedure
{
    private MapView mMapView = null!;
    private int mGuid;

    public CombatProcedure Init(MapView mapView, int guid)
    {
        (mMapView, mGuid) = (mapView, guid);
        return this;
    }

    public override bool Process(float dt)
    {
        if (mMapView.Helper.GetActor<HeroView>(mGuid) is { } hero)
            mMapView.TurnEmpty.Tip(hero);
        return true;
    }
}
