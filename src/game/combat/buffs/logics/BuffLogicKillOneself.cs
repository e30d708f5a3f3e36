namespace Varnholt.Combat;

/// <summary>
/// The owner dies as it begins or ends a cast. Nobody is told, so it leaves no drops and sets nothing off.
/// </summary>
public sealed class BuffLogicKillOneself : BuffLogicActionPoint
{
    public override eBuffLogicType LogicType => eBuffLogicType.LogicKillOneSelf;

    protected override void OnPeriodic(ActionPointType point)
    {
        if (point is not (ActionPointType.PreSpellReleaseStart or ActionPointType.OnSpellReleaseEnd))
            return;

        var damage = SpellDamageInfo.OfSelfDestruction(Caster, Owner, Owner.GetCurHp);
        Owner.ModifyHp(-damage.Damage);

        var effect = CombatCmdSpellEffect.Of(SpellEffectType.KillSelf);
        effect.RecordDamage(damage);
        CombatCmdHubMod.Singleton.OnActionPointEffect(point, Owner, effect);
    }
}
