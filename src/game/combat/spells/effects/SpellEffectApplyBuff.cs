/*
 * Hands a buff to Spell.EffectApplyBuff when the inherited Handle is offered the moment that was
 * configured.
 */
namespace Varnholt.Combat;

/// <summary>Puts a buff on the target, or on the caster.</summary>
public sealed class SpellEffectApplyBuff : SpellEffectInfo
{
    private eSpellEffectHandleMode mMode = eSpellEffectHandleMode.HitFinal;

    public int BuffId { get; private set; }
    public bool IsSelf { get; private set; }
    public override SpellEffectType EffectType => SpellEffectType.ApplyBuff;
    public override eSpellEffectHandleMode HandleMode => mMode;

    /// <summary>
    /// Unlike the inherited Init, which binds the row and the release, this overload sets the
    /// moment; until it runs, the effect acts at HitFinal.
    /// </summary>
    public void Init(int buffId, bool bSelf, eSpellEffectHandleMode mode) =>
        (BuffId, IsSelf, mMode) = (buffId, bSelf, mode);

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectApplyBuff(this, target, cmdTarget);
}
