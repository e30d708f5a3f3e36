/*
 * Computes healing from a rolled base value, while Act hands the effect to Spell.EffectHeal at
 * HitStart.
 */
namespace Varnholt.Combat;

/// <summary>Adds an amount to the healing of a hit.</summary>
public sealed class SpellEffectHeal : SpellEffectAmount
{
    public override SpellEffectType EffectType => SpellEffectType.Heal;

    /// <summary>
    /// With a variance each call rolls afresh, so two calls for one hit can differ.
    /// </summary>
    public int CalculateSpellHeal(SpellInfo spellInfo, int effectIndex, CombatEntity? caster, CombatEntity target) =>
        ToAmount(RollBaseValue(), caster, CalculationType, "healing");

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectHeal(this, effectIndex, target);
}
