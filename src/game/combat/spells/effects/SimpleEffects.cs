namespace Varnholt.Combat;

/// <summary>Puts a buff on the target, or on the caster.</summary>
public sealed class SpellEffectApplyBuff : SpellEffectInfo
{
    private eSpellEffectHandleMode mMode = eSpellEffectHandleMode.HitFinal;

    public int BuffId { get; private set; }
    public bool IsSelf { get; private set; }
    public override SpellEffectType EffectType => SpellEffectType.ApplyBuff;
    public override eSpellEffectHandleMode HandleMode => mMode;

    public void Init(int buffId, bool bSelf, eSpellEffectHandleMode mode) =>
        (BuffId, IsSelf, mMode) = (buffId, bSelf, mode);

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectApplyBuff(this, target, cmdTarget);
}

/// <summary>Kills the target outright.</summary>
public sealed class SpellEffectKill : SpellEffectInfo
{
    public override SpellEffectType EffectType => SpellEffectType.Kill;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectKill(target);
}

/// <summary>The caster dies as the cast begins.</summary>
public sealed class SpellEffectKillSelf : SpellEffectInfo
{
    public override SpellEffectType EffectType => SpellEffectType.KillSelf;
    public override eSpellEffectHandleMode HandleMode => eSpellEffectHandleMode.Launch;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectKillSelf();
}

/// <summary>Brings a dead target back.</summary>
public sealed class SpellEffectResurrect : SpellEffectInfo
{
    public int HealthPercent { get; init; } = 100;
    public override SpellEffectType EffectType => SpellEffectType.Resurrect;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) =>
        spell.EffectResurrect(this, target);
}

/// <summary>Would lift a hindrance from the target. No spell leaves one, so it does nothing.</summary>
public sealed class SpellEffectDispelMechanic : SpellEffectInfo
{
    public SpellMechanicsFlags MechanicToDispel { get; init; } = SpellMechanicsFlags.None;
    public override SpellEffectType EffectType => SpellEffectType.DispelMechanic;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) { }
}

/// <summary>Would cast a further spell. The table cannot name one, so it does nothing.</summary>
public sealed class SpellEffectTriggerSpell : SpellEffectInfo
{
    public SpellInfo? TriggerSpell { get; init; }
    public SpellCastFlags ExtraCastFlags { get; init; }
    public override SpellEffectType EffectType => SpellEffectType.TriggerSpell;

    protected override void Act(Spell spell, int effectIndex, CombatEntity target, CombatCmdSpellTarget? cmdTarget) { }
}
