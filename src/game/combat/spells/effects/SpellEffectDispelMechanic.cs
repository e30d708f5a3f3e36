/*
 * Passes itself to Spell.EffectDispelMechanic at the inherited HitFinal moment, so that the cast
 * can read which mechanics to lift.
 */
namespace Varnholt.Combat;

/// <summary>Lifts a hindrance from the target.</summary>
public sealed class SpellEffectDispelMechanic : SpellEffectInfo
{
    public SpellMechanicsFlags MechanicToDispel { get; init; } = SpellMechanicsFlags.None;
    public override SpellEffectType EffectType => SpellEffectType.DispelMechanic;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectDispelMechanic(this, target);
}
