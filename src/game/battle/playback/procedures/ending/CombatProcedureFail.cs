namespace Varnholt;

/// <summary>The moment of defeat. The player keeps what still lies on the board.</summary>
public sealed class CombatProcedureFail : CombatProcedureEnding
{
    public CombatProcedure Init(MapView mapView)
    {
        mMapView = mapView;
        return this;
    }

    public override bool Process(float dt)
    {
        if (CombatMod.Inst.Drop.HasDropItem())
            CombatMod.Inst.Drop.AutoPick();
        CloseTheFight();
        return true;
    }
}
