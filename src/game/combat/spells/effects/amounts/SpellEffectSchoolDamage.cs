/*
 * Computes damage from a rolled base value and the combo points spent, while Act hands the effect
 * to Spell.EffectSchoolDamage at HitStart.
 */
namespace Varnholt.Combat;

/// <summary>Adds an amount to the damage of a hit.</summary>
public sealed class SpellEffectSchoolDamage : SpellEffectAmount
{
    public bool UsesComboPoints { get; init; }
    public override SpellEffectType EffectType => SpellEffectType.SchoolDamage;

    public int CalculateSpellDamage(SpellInfo spellInfo, int effectIndex, CombatEntity? caster, Spell? spell)
    {
        // No spell or zero points count as one. With 3 points a roll of 10 becomes 30 before
        // ToAmount adds AdditionalValue.
        var combo = UsesComboPoints ? Math.Max(spell?.ConsumedComboPoints ?? 1, 1) : 1;
        return ToAmount(RollBaseValue() * combo, caster, CalculationType, "damage");
    }

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectSchoolDamage(this, effectIndex, target);
}
