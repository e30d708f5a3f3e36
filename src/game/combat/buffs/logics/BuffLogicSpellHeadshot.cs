namespace Varnholt.Combat;

/// <summary>Param1 in 100 of the owner's hits kill at once. Bosses are safe from it.</summary>
public sealed class BuffLogicSpellHeadshot : BuffLogicInstantKillBase
{
    public int HeadshotPercent => Row.Param1;
    public override eBuffLogicType LogicType => eBuffLogicType.LogicHeadShot;

    public override bool InstantKillOnHit(SpellDamageInfo damageInfo, Spell? spell)
    {
        if (damageInfo.Target.Is(eCombatEntityType.Boss) || CombatRandomUtils.NextPercent() >= HeadshotPercent)
            return false;

        damageInfo.Caster.Kill(damageInfo.Target, spell);
        damageInfo.DamageSource = eSpellDamageSourceType.HeadShot;
        damageInfo.BuffId = Row.ID;
        return true;
    }
}
