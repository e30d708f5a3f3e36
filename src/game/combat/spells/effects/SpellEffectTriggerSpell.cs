/*
 * Passes itself to Spell.EffectTriggerSpell at the inherited HitFinal moment, so that the further
 * spell, which may be null, and its extra cast flags travel together.
 */
namespace Varnholt.Combat;

/// <summary>Casts a further spell at the target.</summary>
public sealed class SpellEffectTriggerSpell : SpellEffectInfo
{
    public SpellInfo? TriggerSpell { get; init; }
    public SpellCastFlags ExtraCastFlags { get; init; }
    public override SpellEffectType EffectType => SpellEffectType.TriggerSpell;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectTriggerSpell(this, target);
}
