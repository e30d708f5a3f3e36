/*
 * Turns an attack into lost or regained hit points. Inflict drives the damage path: DamageBySpell
 * settles instant kills, sends the amount through bonuses, critical multiplier and shields, then
 * deals what is left, after which the buffs react. The stages share one SpellDamageInfo and
 * rewrite its Damage in turn, so their order shapes the result. Unit is the dealing side
 * throughout, except in SpellDamageBonusTaken, which is called on the target's own controller.
 * Heals take the shorter path through HealBySpell.
 */
using TavrelFramework;

namespace Varnholt.Combat;

// The numbers of a hit. Percentages are single precision at every step, and rounded down.
public sealed partial class SpellController
{
    /// <summary>
    /// Stores the power of this attack in the entry: the skill's own bonus comes first, then the
    /// caster's buffs, then the target's, each working on the result before it. With a spell power
    /// of 250 and an AttackBonus of 15, the first step adds 37 (37.5 rounded down), so the buffs
    /// start from 287.
    /// </summary>
    public void SpellPowerBonus(CombatEntity caster, SpellTargetEntry entry, Spell spell)
    {
        var power = caster.SpellPower;
        power += MathUtils.FloorToInt((float)power * spell.SpellInfo.AttackBonus / 100);
        power = caster.Buffs.TotalSpellPowerDone(entry.Target, power);
        entry.SpellPower = entry.Target.Buffs.TotalSpellPowerTaken(caster, power);
    }

    /// <summary>Deals the damage, records it, and lets the buffs of both sides react.</summary>
    public void Inflict(SpellDamageInfo info, CombatCmdSpellEffect cmdEffect, Spell? spell)
    {
        DamageBySpell(info, cmdEffect, spell);
        // Recorded only after dealing, when the info holds the final amount and the death flag.
        cmdEffect.RecordDamage(info);

        info.Caster.TriggerActionPoint(ActionPointType.OnMakeDamage);
        info.Target.TriggerActionPoint(ActionPointType.OnDamage);
        // The flag marks the change from alive to dead, so hitting a unit that was already dead
        // sets off no second kill.
        if (info.BuffDeadFlag != eBuffDeadFalg.eObjState_Dead)
            return;

        info.Caster.TriggerActionPoint(ActionPointType.OnKillEnemy);
        info.Target.TriggerActionPoint(ActionPointType.OnDead);
    }

    public void DamageBySpell(SpellDamageInfo info, CombatCmdSpellEffect cmdEffect, Spell? spell)
    {
        var target = info.Target;
        var wasAlive = target.IsAlive;
        CalculateInstantKill(info, spell);
        // An instant kill may already have ended the target; the ordinary damage is then skipped,
        // but the flag below still reports the death.
        if (target.IsAlive)
        {
            CalculateSpellDamageTaken(info, cmdEffect, spell);
            Unit.DealDamage(target, info.Damage, info.SpellDamageType, spell);
        }

        info.BuffDeadFlag = (wasAlive, target.IsAlive) switch
        {
            (true, false) => eBuffDeadFalg.eObjState_Dead,
            (false, true) => eBuffDeadFalg.eObjState_Live,
            _ => eBuffDeadFalg.eObjState_NoChange,
        };
    }

    public void CalculateInstantKill(SpellDamageInfo info, Spell? spell)
    {
        if (!info.IsProcessed)
            SpellInstantKill(info, spell);
    }

    public void SpellInstantKill(SpellDamageInfo info, Spell? spell) => Unit.Buffs.TotalBuffInstantKill(info, spell);

    /// <summary>
    /// Each stage rounds down before the next one starts. For example, 101 with a done multiplier
    /// of 1.25 becomes 126, a taken multiplier of 0.5 makes it 63, and a critical multiplier of 1.5
    /// makes it 94.
    /// </summary>
    public void CalculateSpellDamageTaken(SpellDamageInfo info, CombatCmdSpellEffect cmdEffect, Spell? spell)
    {
        if (info.Damage == 0 || info.Target.IsDead)
            return;

        SpellDamageBonusDone(info, spell);
        info.Target.Spells.SpellDamageBonusTaken(info);
        if (info.HasCrit)
            CalculateSpellCriticalDamage(info);
        HandleAbsorb(info);
        SpellDamageBlockTaken(info, cmdEffect);
    }

    public void SpellDamageBonusDone(SpellDamageInfo info, Spell? spell)
    {
        if (info.IsProcessed)
            return;

        var damage = Unit.Buffs.TotalBuffMultiplier(eBuffLogicType.ModifyDamagePercentDone) * info.Damage;
        // The spell's modifiers work on the unrounded product, so this stage rounds once.
        if (spell is not null)
            damage = ApplySpellModifier(spell, eSpellModifierType.DamageMultiplier, damage);
        info.UpdateDamage(MathUtils.FloorToInt(damage));
    }

    /// <summary>
    /// Here Unit is the unit being hit. A multiplier below zero yields 0, so damage cannot turn
    /// into healing.
    /// </summary>
    public void SpellDamageBonusTaken(SpellDamageInfo info)
    {
        if (info.IsProcessed)
            return;

        var damage = Unit.Buffs.TotalBuffMultiplier(eBuffLogicType.ModifyDamagePercentTaken) * info.Damage;
        info.UpdateDamage(MathUtils.FloorToInt(MathF.Max(0, damage)));
    }

    public void CalculateSpellCriticalDamage(SpellDamageInfo info) =>
        info.UpdateDamage(
            MathUtils.FloorToInt(Unit.Buffs.TotalBuffMultiplier(eBuffLogicType.ModifyCritDamageBonus) * info.Damage)
        );

    /// <summary>Does nothing: no buff absorbs damage.</summary>
    public void HandleAbsorb(SpellDamageInfo info) { }

    /// <summary>The target's buffs, newest first, may cap the damage; the first that does has the last word.</summary>
    public void SpellDamageBlockTaken(SpellDamageInfo info, CombatCmdSpellEffect cmdEffect)
    {
        // A lock still set from an earlier step would end the loop before any buff was asked.
        info.UpdateDamageLockState(false);
        var buffs = info.Target.BuffList;
        for (var index = buffs.Count - 1; index >= 0 && !info.DamageLockState; index--)
            buffs[index].OnDamageModify(info, cmdEffect);
    }

    public void HealBySpell(SpellHealInfo info)
    {
        CalculateSpellHealingTaken(info);
        Unit.DealHeal(info.Target, info.Heal);
    }

    /// <summary>
    /// Keeps the amount as it is: UpdateBase writes Heal back and copies it to UnmitigatedHeal.
    /// </summary>
    public void CalculateSpellHealingTaken(SpellHealInfo info)
    {
        if (info.Heal != 0 && info.Target.IsAlive)
            info.UpdateBase(info.Heal);
    }

    public int SpellHealingBonusDone(CombatEntity target, SpellInfo spellInfo, int amount) => amount;

    public int SpellHealingBonusTaken(CombatEntity healer, SpellInfo spellInfo, int amount) => amount;

    public bool IsSpellCrit(CombatEntity victim, Spell spell) =>
        CombatRandomUtils.CheckSuccessPercent(CalculateSpellCriticalChance(victim, spell));

    /// <summary>
    /// Gives a percentage. The bars are checked first, so CantCrit or a missing damage class beats
    /// AlwaysCrit; otherwise a negative CritPercentage counts as 0.
    /// </summary>
    public float CalculateSpellCriticalChance(CombatEntity victim, Spell spell)
    {
        var info = spell.SpellInfo;
        if (info.HasAttribute(SpellAttributes.CantCrit) || info.DamageClass == eSpellDamageClass.None)
            return 0;
        return info.HasAttribute(SpellAttributes.AlwaysCrit) ? 100 : MathF.Max(Unit.CritPercentage, 0);
    }
}
