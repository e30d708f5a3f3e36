/*
 * Putting up and taking down are separate steps that share only the effect's key, which is built
 * from the cell. A removal therefore needs the same x and y as the step that put the sign up,
 * while the sign's type plays no part in it.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Puts up or takes down the sign on the cell where a monster is about to appear.</summary>
public sealed class CombatProcedureMonsterSign : CombatProcedure
{
    private MapView mMapView = null!;
    private int mX;
    private int mY;
    private bool mIsDel;
    private int mSignType;

    /// <summary>
    /// Only SummonSign has an effect of its own; any other type falls back to the guide point.
    /// </summary>
    private string Effect =>
        mSignType == CombatCmdMonsterSign.SummonSign ? "effect_skill_summon" : "effect_guide_point";

    public CombatProcedure Init(MapView mapView, int x, int y, int signType, bool isDel)
    {
        (mMapView, mX, mY, mSignType, mIsDel) = (mapView, x, y, signType, isDel);
        return this;
    }

    public override bool Process(float dt)
    {
        var key = EffectKey.OfMonsterSign(mX, mY);
        if (mIsDel)
            EffectPlayer.DelContinue(key);
        else
            EffectPlayer.PlayContinue(Effect, key, mMapView.GridView.GetGridPos(mX, mY));
        return true;
    }
}
