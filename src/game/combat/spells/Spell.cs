/*
 * Runs a single cast synchronously: Init fills the fields and registers the spell with its
 * manager, then Prepare validates and goes through Cast to Launch. Launch starts the cooldown,
 * handles the launch effects and makes one or more attacks, each of which selects targets, rolls
 * for them and processes them one by one. Finish takes the spell off the manager, and Dispose
 * gives up its targets. ExecutionState tells HandleCombatEntityDetach whether targets may be in
 * use.
 */
namespace Varnholt.Combat;

/// <summary>One cast, from its validation to its last hit. It is over before <see cref="Prepare"/> returns.</summary>
public sealed partial class Spell : IDisposable
{
    private SpellManager spellManager = null!;

    public Spell() => ImplicitTargets = new SpellImplicitTargets(this);

    /// <summary>The spells that have been set up for a cast and not yet disposed.</summary>
    public static int SpellAliveCount { get; private set; }

    // Set by Init, which follows the constructor at once.
    public CombatEntity Caster { get; private set; } = null!;
    public SpellInfo SpellInfo { get; private set; } = null!;
    public CombatCmdSpellRelease CmdRelease { get; private set; } = null!;
    public List<SpellExplicitTargets> ExplicitTargets { get; private set; } = null!;

    /// <summary>No spell changes hands, so this is the caster.</summary>
    public CombatEntity OriginalCaster => Caster;
    public SpellImplicitTargets ImplicitTargets { get; }
    public eSpellState SpellState { get; set; }
    public eSpellExecutionState ExecutionState { get; private set; }
    public SpellSchoolMask SchoolMask => SpellInfo.SchoolMask;
    public int ConsumedComboPoints { get; init; }

    /// <summary>In milliseconds. Only the playback waits for it.</summary>
    public int CastTime { get; private set; }
    public int CastTimeLeft { get; private set; }

    /// <summary>What the target in hand is about to take.</summary>
    public int EffectDamage { get; private set; }
    /// <summary>
    /// At most one of this and EffectDamage is above zero, because WeighHit fills one side and
    /// leaves the other at 0.
    /// </summary>
    public int EffectHealing { get; private set; }

    /// <summary>
    /// Any one of the three attributes rules reflection out. SpellInfo.Init sets the damage class
    /// to None, so a spell described that way cannot be reflected.
    /// </summary>
    public bool CanReflect =>
        SpellInfo.DamageClass == eSpellDamageClass.Magic
        && !SpellInfo.HasAttribute(
            SpellAttributes.Passive | SpellAttributes.UnaffectedByInvulnerability | SpellAttributes.CantBeReflected
        );

    public void Init(SpellManager manager, CombatEntity caster, SpellInfo info, SpellCastingOptions options)
    {
        // Dispose takes this back, once for each cast.
        SpellAliveCount++;
        (spellManager, Caster, SpellInfo) = (manager, caster, info);
        (CmdRelease, ExplicitTargets) = (options.CmdRelease, options.Targets);
        ExecutionState = eSpellExecutionState.Preparing;
        (CastTime, CastTimeLeft, EffectDamage, EffectHealing) = (0, 0, 0, 0);
        // Registered last, so that the manager receives a spell whose fields are already set.
        manager.Add(this);
    }

    public eSpellCastResult Prepare()
    {
        ExecutionState = eSpellExecutionState.Preparing;
        var result = ValidateCast();
        // A refused cast returns its reason before any cooldown, action point or effect.
        return result == eSpellCastResult.Success ? Cast() : result;
    }

    public eSpellCastResult ValidateCast()
    {
        if (Caster.IsDead && !SpellInfo.HasAttribute(SpellAttributes.Passive | SpellAttributes.CastableWhileDead))
            return eSpellCastResult.CasterDead;
        // True from ValidateCasterState means refusal, not approval.
        return ValidateCasterState() ? eSpellCastResult.AffectingCombat : SpellInfo.CheckSelf(Caster, this);
    }

    /// <summary>Whether being in a fight forbids the spell.</summary>
    public bool ValidateCasterState() => SpellInfo.HasAttribute(SpellAttributes.CantBeUsedInCombat);

    public eSpellCastResult Cast()
    {
        ExecutionState = eSpellExecutionState.Casting;
        CastTime = CastTimeLeft = SpellInfo.CastTime;
        Launch();
        return eSpellCastResult.Success;
    }

    public void Launch()
    {
        // Remembered before anything can kill the caster. A caster that was dead from the start
        // makes all its attacks and fires no OnDead here; one that dies during the cast fires it
        // once and stops attacking.
        var wasAlive = Caster.IsAlive;
        Caster.TriggerActionPoint(ActionPointType.PreSpellCast);
        // Set before the first effects, because a detaching unit is ignored in any other state.
        ExecutionState = eSpellExecutionState.Processing;
        Caster.SpellHistory.HandleCooldown(SpellInfo);
        HandleEffects(eSpellEffectHandleMode.Launch, Caster, null);

        // A summon makes no attack. For other spells a bonus of 0 still gives one attack, and a
        // bonus of 3 gives three.
        var attacks = SpellInfo.IsSummon ? 0 : Math.Max(1, Caster.Spells.SpellAttackTimesBonus(this));
        for (var attack = 0; attack < attacks; attack++)
        {
            Attack();
            if (wasAlive && Caster.IsDead)
            {
                Caster.TriggerActionPoint(ActionPointType.OnDead);
                break;
            }
        }
        Finish();
    }

    public void Finish()
    {
        ExecutionState = eSpellExecutionState.Completed;
        spellManager.Remove(this);
    }

    public void HandleCombatEntityDetach(CombatEntity unit)
    {
        if (ExecutionState != eSpellExecutionState.Processing)
            return;

        if (unit == Caster)
            Finish();
        else
            ImplicitTargets.RemoveTargetIfExists(unit);
    }

    public void Dispose()
    {
        if (SpellState == eSpellState.Disposed)
            return;

        // The state guards against a second call, which would lower the count again.
        SpellState = eSpellState.Disposed;
        SpellAliveCount--;
        ImplicitTargets.Dispose();
        ExplicitTargets.ForEach(static target => target.Dispose());
        // This is the list of the SpellCastingOptions itself, not a copy, so it is emptied there
        // too.
        ExplicitTargets.Clear();
    }

    private void Attack()
    {
        SelectImplicitTargets();
        // Must follow the selection, since it rolls for each listed entry. Units kept from an
        // earlier attack are rolled for again.
        ImplicitTargets.HandleLaunch();
        Caster.TriggerActionPoint(ActionPointType.OnSpellCastEnd);
        // By index, because a hit can make a unit detach and so shorten the list, and a foreach
        // would then throw.
        for (var index = 0; index < ImplicitTargets.Entries.Count; index++)
            ProcessTarget(ImplicitTargets.Entries[index]);
    }

    private void HandleEffects(eSpellEffectHandleMode mode, CombatEntity target, CombatCmdSpellTarget? cmdTarget)
    {
        // Each effect is called in each mode and receives the mode; nothing is filtered here.
        // Launch passes the caster and no target record, the hits pass the struck unit and its
        // record.
        for (var index = 0; index < SpellInfo.Effects.Count; index++)
            SpellInfo.Effects[index].Handle(this, index, target, mode, cmdTarget);
    }
}
