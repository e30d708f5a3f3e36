/*
 * Holds the arithmetic that damage and heal effects share. A subclass rolls a base value and turns
 * it into an amount through ToAmount; the conditional modifiers are not part of that amount and
 * take a separate call to ApplyConditionalModifiers.
 */
using TavrelFramework;

namespace Varnholt.Combat;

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

    public float ApplyConditionalModifiers(Spell spell, CombatEntity target, float amount)
    {
        // Each modifier works on the result of the one before, so list order matters: a flat
        // change placed before a percent one is itself scaled.
        foreach (var modifier in ConditionalModifiers)
        {
            // With null for the spell info, the condition takes it from the spell.
            if (modifier.Condition.IsApplicableAndValid(spell.Caster, target, spell, null))
                modifier.Modify(spell.Caster, target, ref amount);
        }
        return amount;
    }

    /// <summary>
    /// Without variance no random number is drawn.
    /// </summary>
    protected int RollBaseValue() =>
        BaseVariance == 0 ? BaseValue : CombatRandomUtils.Next(BaseValue, BaseValue + BaseVariance);

    /// <summary>
    /// AdditionalValue is never scaled: with value 30, AdditionalValue 5 and spell power 200,
    /// Direct gives 35 and SpellPowerPercent 65. Without a caster the percentage form gives 0,
    /// dropping AdditionalValue too.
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
