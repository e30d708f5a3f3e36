/*
 * Process makes one view for each body in the record, with the hp that the body holds at that
 * moment, before the plot module hears of the monster and its birth effect plays on the new view.
 * The record must not be recycled before this step has run.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Shows monsters that enter during the fight.</summary>
public sealed class CombatProcedureCreateBody : CombatProcedure
{
    private MapView mMapView = null!;
    private CombatCmdAddBody mCmd = null!;

    public CombatProcedure Init(MapView mapView, CombatCmdAddBody cmd)
    {
        (mMapView, mCmd) = (mapView, cmd);
        return this;
    }

    public override bool Process(float dt)
    {
        foreach (var body in mCmd.BodyList)
        {
            var hp = body.GetAttribute(eAttributeType.CurrentHp);
            var view = mMapView.Creator.CreateMonster(body.Guid, body.TabId, body.SeatPoint.X, body.SeatPoint.Y, hp);
            PlotMod.Inst.OnMonsterBorth(body.TabId);
            // A monster without a row in the table passes null as the effect's name here, instead
            // of throwing.
            EffectPlayer.PlayAutoDel(HeroViewTable.Get(body.TabId)?.BirthEffect, view.transform);
        }
        return true;
    }
}
