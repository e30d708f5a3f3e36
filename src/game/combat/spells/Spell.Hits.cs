using TavrelFramework;

namespace Varnholt.Combat;

// What happens to one target: the rolls to block and to dodge, then the plain damage or heal, then the effects.
public sealed partial class Spell
{
    public void ProcessTarget(SpellTargetEntry entry)
    {
        // An earlier hit, or a cast that it set off, has killed the unit since it was aimed at.
        var unit = entry.Target;
        if (entry.Alive != unit.IsAlive)
            return;

        var cmdTarget = CombatCmdSpellTarget.For(unit.Guid, unit.CenterX, unit.CenterY);
        var result = ProcessSpellHit(Caster, entry, cmdTarget);
        (EffectDamage, EffectHealing) = result == eSpellMissType.None ? WeighHit(entry) : (0, 0);

        var cmdEffect = cmdTarget.AddEffect(SpellEffectType.None);
        CmdRelease.Targets.Add(cmdTarget);
        if (SpellInfo.DealsDefaultHit)
            DealDefaultHit(entry, result, cmdEffect);

        if (
            result == eSpellMissType.None
            || (result == eSpellMissType.Immune && SpellInfo.SomeEffectsIgnoreSpellImmunity)
        )
            HandleEffects(eSpellEffectHandleMode.HitFinal, unit, cmdTarget);

        Caster.TriggerActionPoint(ActionPointType.OnMakeHitEnd);
        unit.TriggerActionPoint(ActionPointType.OnHitEnd);
    }

    public eSpellMissType ProcessSpellHit(CombatEntity caster, SpellTargetEntry entry, CombatCmdSpellTarget cmdTarget)
    {
        var unit = entry.Target;
        if (unit.IsImmuneToSpell(SpellInfo, caster))
            return eSpellMissType.Immune;
        if (caster.IsFriendlyTo(unit))
            return eSpellMissType.None;
        if (Evades(unit.GetPropertyAttrValue(eAttributeType.BlockPercentage)))
            return eSpellMissType.Block;
        if (
            Evades(
                unit.GetPropertyAttrValue(eAttributeType.MissPercentage)
                    - caster.GetPropertyAttrValue(eAttributeType.Resist)
            )
        )
            return eSpellMissType.Miss;

        caster.TriggerActionPoint(ActionPointType.OnMakeHitStart);
        unit.TriggerActionPoint(ActionPointType.PreHitStart);
        HandleEffects(eSpellEffectHandleMode.HitStart, unit, cmdTarget);
        return eSpellMissType.None;
    }

    // The draw may equal the chance, so 30 % succeeds 31 times in 100.
    private static bool Evades(float chance) => chance > 0 && CombatRandomUtils.NextPercent() <= chance;

    private (int Damage, int Healing) WeighHit(SpellTargetEntry entry)
    {
        Caster.Spells.SpellPowerBonus(Caster, entry, this);
        return CombatHelper.IsPastor(Caster.Guid, bIncludeMonster: true)
            ? (0, entry.SpellPower)
            : (entry.SpellPower - entry.Target.GetIPropertyAttrValue(eAttributeType.Defence), 0);
    }

    // A hit's damage or heal lives only until the hit has been dealt, and the hits of one cast come one after another
    // (a cast that a hit sets off is another spell), so each cast keeps one of each for all its hits.
    private SpellDamageInfo? mDamage;
    private SpellHealInfo? mHeal;

    private void DealDefaultHit(SpellTargetEntry entry, eSpellMissType result, CombatCmdSpellEffect cmdEffect)
    {
        var record = cmdEffect.EffectDamage = CombatCmd.Take<CombatCmdEffectDamage>();
        (record.IsCrit, record.MissType, record.ReflectResult) = (entry.Crit, result, entry.ReflectResult);

        if (EffectHealing > 0)
        {
            EffectHealing = ScaleIfTriggered(EffectHealing);
            var heal = mHeal ??= new SpellHealInfo(Caster, entry.Target, SpellInfo, EffectHealing, entry.Crit);
            heal.Init(Caster, entry.Target, SpellInfo, EffectHealing, entry.Crit);
            Heal(heal, record);
        }
        else if (EffectDamage > 0)
        {
            EffectDamage = ScaleIfTriggered(EffectDamage);
            var damage = mDamage ??= new SpellDamageInfo(Caster, entry.Target, SpellInfo, EffectDamage, entry.Crit);
            damage.Init(
                Caster,
                entry.Target,
                SpellInfo,
                EffectDamage,
                entry.Crit,
                eSpellDamageType.Direct,
                eSpellDamageSourceType.Normal
            );
            Caster.Spells.Inflict(damage, cmdEffect, this);
        }
    }

    private void Heal(SpellHealInfo heal, CombatCmdEffectDamage record)
    {
        Caster.Spells.HealBySpell(heal);
        CombatCommandUtil.InitBySpellHealInfo(record, heal);
        Caster.TriggerActionPoint(ActionPointType.OnMakeHeal);
        heal.Target.TriggerActionPoint(ActionPointType.OnHeal);
    }

    private int ScaleIfTriggered(int amount)
    {
        var row = SpellInfo.SkillRow;
        return row.IsTrigger > 0 ? MathUtils.FloorToInt((float)amount * row.Param2 / 100 + row.Param1) : amount;
    }
}
