/*
 * Acts at Launch rather than on a hit, and needs no target, because Spell.EffectKillSelf works
 * from the cast alone.
 */
namespace Varnholt.Combat;

/// <summary>The caster dies as the cast begins.</summary>
public sealed class SpellEffectKillSelf : SpellEffectInfo
{
    public override SpellEffectType EffectType => SpellEffectType.KillSelf;
    public override eSpellEffectHandleMode HandleMode => eSpellEffectHandleMode.Launch;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectKillSelf();
}
