namespace Varnholt.Combat;

/// <summary>One effect of a cast. It is offered every moment of the cast and acts at its own.</summary>
public abstract class SpellEffectInfo
{
    public SkillEffectRow? SkillEffectRow { get; private set; }
    public SpellTargeting? Targeting { get; init; }

    public abstract SpellEffectType EffectType { get; }

    /// <summary>The moment at which the effect acts.</summary>
    public virtual eSpellEffectHandleMode HandleMode => eSpellEffectHandleMode.HitFinal;
    public virtual bool IgnoresSpellImmunity => false;

    protected CombatCmdSpellRelease? CmdRelease { get; private set; }

    public virtual void Init(SkillEffectRow row, CombatCmdSpellRelease release) =>
        (SkillEffectRow, CmdRelease) = (row, release);

    public void Handle(
        Spell spell,
        int effectIndex,
        CombatEntity target,
        eSpellEffectHandleMode mode,
        CombatCmdSpellTarget? cmdTarget
    )
    {
        if (mode == HandleMode)
            Act(spell, effectIndex, target, cmdTarget);
    }

    protected abstract void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget);
}

/// <summary>How an effect would find targets of its own.</summary>
public class SpellTargeting;

/// <summary>Targets within a radius.</summary>
public sealed class SpellTargetingArea(float maxRadius) : SpellTargeting
{
    public float MaxRadius { get; } = maxRadius;
}
