using TavrelFramework;

namespace Varnholt.Combat;

// What the effects do to the cast and its targets when their moment has come.
public sealed partial class Spell
{
    public void EffectApplyBuff(SpellEffectApplyBuff effect, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        (effect.IsSelf ? Caster : target).AddBuff(Caster, this, effect.BuffId, bPassive: false, cmdTarget);

    public void EffectSchoolDamage(SpellEffectSchoolDamage effect, int effectIndex, CombatEntity target)
    {
        if (target.IsDead)
            return;

        var damage = effect.CalculateSpellDamage(SpellInfo, effectIndex, Caster, this);
        EffectDamage += (int)effect.ApplyConditionalModifiers(this, target, damage);
    }

    public void EffectHeal(SpellEffectHeal effect, int effectIndex, CombatEntity target)
    {
        if (target.IsDead)
            return;

        var healing = effect.CalculateSpellHeal(SpellInfo, effectIndex, Caster, target);
        EffectHealing += MathUtils.FloorToInt(effect.ApplyConditionalModifiers(this, target, healing));
    }

    public void EffectKill(CombatEntity target)
    {
        if (target.IsAlive)
            Caster.Kill(target, this);
    }

    public void EffectResurrect(SpellEffectResurrect effect, CombatEntity target)
    {
        if (target.IsAlive)
            return;

        Caster.DealHeal(target, MathUtils.CalculatePercentage(target.GetMaxHp, effect.HealthPercent));
        target.ModifyDeathState(eDeathState.Alive);
    }

    /// <summary>Does nothing: no spell leaves a hindrance to lift.</summary>
    public void EffectDispelMechanic(SpellEffectDispelMechanic effect, CombatEntity target) { }

    /// <summary>
    /// Does nothing: an effect's row cannot name a spell, so skills set each other off through buffs.
    /// </summary>
    public void EffectTriggerSpell(SpellEffectTriggerSpell effect, CombatEntity target) { }

    /// <summary>The caster's death buffs wait: the launch tells them after the first attack.</summary>
    public void EffectKillSelf()
    {
        var damage = SpellDamageInfo.OfSelfDestruction(Caster, Caster, Caster.GetCurHp);
        Caster.Kill(Caster, this);
        CmdRelease.AddTarget(Caster).AddEffect(SpellEffectType.KillSelf).RecordDamage(damage);
    }
}
