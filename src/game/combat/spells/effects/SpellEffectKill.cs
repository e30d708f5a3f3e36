/*
 * Forwards the target to Spell.EffectKill at the inherited HitFinal moment, after the hit's own
 * damage or heal.
 */
namespace Varnholt.Combat;

/// <summary>Kills the target outright.</summary>
public sealed class SpellEffectKill : SpellEffectInfo
{
    public override SpellEffectType EffectType => SpellEffectType.Kill;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectKill(target);
}
