/*
 * Works out the amounts that damage and heal effects add to a hit. Act hands the effect to the
 * spell, which calls back for the amount: RollBaseValue draws the base and ToAmount scales it. The
 * spell then applies the conditional modifiers and adds the result to its running total.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>How an effect's base value becomes its amount.</summary>
public enum eSpellDamageCalculationType
{
    Direct = 0,
    SpellPowerPercent = 1,
}

/// <summary>
/// An effect with an amount of its own. The plain hit is weighed after it, and replaces what it added.
/// </summary>
public abstract class SpellEffectAmount : SpellEffectInfo
{
    public int BaseValue { get; init; }
    public int BaseVariance { get; init; }
    public int AdditionalValue { get; init; }
    public eSpellDamageCalculationType CalculationType { get; init; }
    public List<ConditionalModifier> ConditionalModifiers { get; } = [];
    public override eSpellEffectHandleMode HandleMode => eSpellEffectHandleMode.HitStart;

    /// <summary>
    /// Modifiers run in list order, each on the result of the last, so order matters: from 100,
    /// doubling and then adding 50 gives 250, while the reverse gives 300.
    /// </summary>
    public float ApplyConditionalModifiers(Spell spell, CombatEntity target, float amount)
    {
        foreach (var modifier in ConditionalModifiers)
        {
            if (modifier.Condition.IsApplicableAndValid(spell.Caster, target, spell, null))
                modifier.Modify(spell.Caster, target, ref amount);
        }
        return amount;
    }

    /// <summary>
    /// Without variance no random number is drawn, so such an effect leaves the random sequence
    /// where it was.
    /// </summary>
    protected int RollBaseValue() =>
        BaseVariance == 0 ? BaseValue : CombatRandomUtils.Next(BaseValue, BaseValue + BaseVariance);

    /// <summary>
    /// With SpellPowerPercent, value is a percentage of the caster's spell power: 150 at a power of
    /// 400, with an AdditionalValue of 20, gives 620. Without a caster the result is 0, and
    /// AdditionalValue is dropped as well. The kind only words the exception.
    /// </summary>
    protected int ToAmount(int value, CombatEntity? caster, eSpellDamageCalculationType calculationType, string kind) =>
        calculationType switch
        {
            eSpellDamageCalculationType.Direct => value + AdditionalValue,
            eSpellDamageCalculationType.SpellPowerPercent => caster is null
                ? 0
                : AdditionalValue + MathUtils.ApplyPercentage(caster.SpellPower, value),
            _ => throw new ArgumentOutOfRangeException(
                nameof(calculationType),
                $"Unknown {kind} calculation type: {calculationType}"
            ),
        };
}

/// <summary>Adds an amount to the damage of a hit.</summary>
public sealed class SpellEffectSchoolDamage : SpellEffectAmount
{
    public bool UsesComboPoints { get; init; }
    public override SpellEffectType EffectType => SpellEffectType.SchoolDamage;

    public int CalculateSpellDamage(SpellInfo spellInfo, int effectIndex, CombatEntity? caster, Spell? spell)
    {
        // No spell, or no points consumed, counts as one point, so the damage is never multiplied
        // by 0.
        var combo = UsesComboPoints ? Math.Max(spell?.ConsumedComboPoints ?? 1, 1) : 1;
        // Combo points multiply the rolled base but not AdditionalValue: a Direct base of 30 with
        // 3 points and 10 additional gives 100.
        return ToAmount(RollBaseValue() * combo, caster, CalculationType, "damage");
    }

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectSchoolDamage(this, effectIndex, target);
}

/// <summary>Adds an amount to the healing of a hit.</summary>
public sealed class SpellEffectHeal : SpellEffectAmount
{
    public override SpellEffectType EffectType => SpellEffectType.Heal;

    public int CalculateSpellHeal(SpellInfo spellInfo, int effectIndex, CombatEntity? caster, CombatEntity target) =>
        ToAmount(RollBaseValue(), caster, CalculationType, "healing");

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectHeal(this, effectIndex, target);
}
