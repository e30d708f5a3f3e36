/*
 * Passes itself to Spell.EffectResurrect at the inherited HitFinal moment, carrying a health
 * percentage that stays 100 unless the initializer sets another.
 */
namespace Varnholt.Combat;

/// <summary>Brings a dead target back.</summary>
public sealed class SpellEffectResurrect : SpellEffectInfo
{
    public int HealthPercent { get; init; } = 100;
    public override SpellEffectType EffectType => SpellEffectType.Resurrect;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectResurrect(this, target);
}
