/*
 * Turns a skill row into what a cast asks about: attributes, conditions and a list of effects.
 * Init clears what the pooled object held, makes the effects from the row's effect ids, and ends
 * with InitCaculate, which sums the list up in a few derived values. Spell then hands each effect
 * its modes and reads flags such as DealsDefaultHit and IsSummon to shape the cast. A change to
 * the effects after Init needs InitCaculate again.
 */
namespace Varnholt.Combat;

/// <summary>The description of one cast: the skill's row and the effects that it lists. It is pooled.</summary>
public sealed class SpellInfo : IPoolable
{
    private readonly List<SpellEffectInfo> _spellEffectInfos = new(4);

    public string PoolType => nameof(SpellInfo);

    public int Guid { get; private set; }
    public SkillRow SkillRow { get; private set; } = null!;
    public IReadOnlyList<SpellEffectInfo> Effects => _spellEffectInfos;
    /// <summary>
    /// Init empties this list and adds nothing, so a condition counts only if it is added after
    /// Init.
    /// </summary>
    public List<SpellCastCondition> CasterConditions { get; } = [];

    public int Id => SkillRow.ID;
    public int CastTime => SkillRow.CastTime;
    public int CooldownTime => SkillRow.CD;
    public int AttackBonus => SkillRow.AttackBonus;
    public eSpellPathType PathType => (eSpellPathType)SkillRow.PathType;

    // The skill table has no columns for these, so every skill has the same.
    public eSpellExplicitTargetType ExplicitTargetType => eSpellExplicitTargetType.Target;
    public eSpellCastTargetFlags ExplicitCastTargets => eSpellCastTargetFlags.Enemy;
    public eSpellDispelType SpellDispel => eSpellDispelType.None;
    public eSpellMechanics Mechanic => eSpellMechanics.None;
    public SpellMechanicsFlags CastIgnoringMechanics => SpellMechanicsFlags.None;
    public SpellSchoolMask SchoolMask => SpellSchoolMask.Normal;
    public eSpellPreventionType PreventionType => eSpellPreventionType.None;

    // A skill reaches as far as its attack area, so it has no ranges.
    public float MinRangeHostile => 0;
    public float MinRangeFriend => 0;
    public float MaxRangeHostile => 0;
    public float MaxRangeFriend => 0;

    public eSpellDamageClass DamageClass { get; private set; }
    public SpellAttributes Attributes { get; private set; }
    public eSpellExtraAttributes ExtraAttributes { get; private set; }
    public SpellMechanicsFlags CombinedEffectMechanics { get; private set; }
    public float MaxTargetingRadius { get; private set; }
    public bool SomeEffectsIgnoreSpellImmunity { get; private set; }

    public bool IsPassive => HasAttribute(SpellAttributes.Passive);

    /// <summary>A skill with effects acts only through them, unless its row asks for the plain hit too.</summary>
    public bool DealsDefaultHit => _spellEffectInfos.Count == 0 || SkillRow.IsDefaultDamage > 0;
    /// <summary>
    /// One summon among several effects is enough. Launch then makes no attack, so the other
    /// effects are handled only in the Launch mode.
    /// </summary>
    public bool IsSummon => _spellEffectInfos.Exists(static effect => effect.EffectType == SpellEffectType.Summon);

    /// <summary>
    /// For a combined mask one shared bit is enough; it does not ask for all of them.
    /// </summary>
    public bool HasAttribute(SpellAttributes flag) => (Attributes & flag) != 0;

    public void Init(SkillRow row, CombatCmdSpellRelease release)
    {
        // A pooled object still holds the effects of its last cast, which would otherwise be added
        // to.
        Clear();
        Guid = IdFactory.NewInstanceId();
        // Set before the effects are made, because the error messages read Id from it.
        SkillRow = row;
        DamageClass = eSpellDamageClass.None;
        ExtraAttributes = eSpellExtraAttributes.UsableWhileStunned | eSpellExtraAttributes.UsableWhileConfused;

        // A bomber explodes after its death.
        Attributes = SpellAttributes.CastableWhileDead;

        foreach (var effectId in row.SkillEffect)
            AddEffects(effectId, release);
        InitCaculate();
    }

    /// <summary>
    /// Leaves Guid and SkillRow as they were until the next Init. The damage class becomes Magic
    /// here, whereas Init sets None.
    /// </summary>
    public void Clear()
    {
        _spellEffectInfos.Clear();
        CasterConditions.Clear();
        DamageClass = eSpellDamageClass.Magic;
        Attributes = SpellAttributes.None;
        ExtraAttributes = eSpellExtraAttributes.None;
        InitCaculate();
    }

    /// <summary>
    /// One effect for each buff that the row names. A buff in a self column always goes to the caster.
    /// </summary>
    public void InitSpellEffectBuff(SkillEffectRow row)
    {
        ReadOnlySpan<int> forCaster = [row.SelfBuff1, row.SelfBuff2, row.SelfBuff3];
        // The three Param columns hold buff ids here as well. The order of this list is the order
        // in which the effects are handled.
        ReadOnlySpan<int> buffIds =
        [
            row.FriendBuff1,
            row.FriendBuff2,
            row.FriendBuff3,
            row.SelfBuff1,
            row.SelfBuff2,
            row.SelfBuff3,
            row.Param1,
            row.Param2,
            row.Param3,
        ];
        // HitStart effects come after the block and dodge rolls and before the plain hit, HitFinal
        // ones after it. ProcessSpellHit returns for a friendly unit before it reaches HitStart.
        var mode = row.HitMode == 0 ? eSpellEffectHandleMode.HitStart : eSpellEffectHandleMode.HitFinal;
        foreach (var buffId in buffIds)
        {
            // Zero or less means that the column names no buff.
            if (buffId <= 0)
                continue;

            var effect = new SpellEffectApplyBuff();
            // Decided by the id, not the column: with 7 in both FriendBuff1 and SelfBuff1, two
            // effects are made and both go to the caster.
            effect.Init(buffId, forCaster.Contains(buffId), mode);
            _spellEffectInfos.Add(effect);
        }
    }

    public void InitCaculate()
    {
        CombinedEffectMechanics = Mechanic.AsFlag();
        // Reset first, so that a repeated call does not carry old values along.
        MaxTargetingRadius = 0;
        SomeEffectsIgnoreSpellImmunity = false;
        foreach (var effect in _spellEffectInfos)
        {
            // Only effects with area targeting count, and the widest wins: radii of 3 and 5 give
            // 5.
            if (effect.Targeting is SpellTargetingArea area)
                MaxTargetingRadius = MathF.Max(MaxTargetingRadius, area.MaxRadius);
            // One such effect is enough for ProcessTarget to run the whole list in HitFinal mode
            // on an immune unit.
            SomeEffectsIgnoreSpellImmunity |= effect.IgnoresSpellImmunity;
        }
    }

    public eSpellCastResult CheckSelf(CombatEntity caster, Spell spell)
    {
        // The first condition that fails gives the reason; with no conditions the answer is
        // Success.
        foreach (var condition in CasterConditions)
        {
            if (condition.IsApplicableAndInvalid(caster, null, spell, null))
                return condition.FailedResult;
        }
        return eSpellCastResult.Success;
    }

    /// <summary>
    /// Null marks a type that has no class here, which AddEffects logs. Buff effects are made in
    /// InitSpellEffectBuff instead.
    /// </summary>
    private static SpellEffectInfo? CreateEffect(SpellEffectType type) =>
        type switch
        {
            SpellEffectType.SchoolDamage => new SpellEffectSchoolDamage(),
            SpellEffectType.Heal => new SpellEffectHeal(),
            SpellEffectType.Kill => new SpellEffectKill(),
            SpellEffectType.Resurrect => new SpellEffectResurrect(),
            SpellEffectType.DispelMechanic => new SpellEffectDispelMechanic(),
            SpellEffectType.TriggerSpell => new SpellEffectTriggerSpell(),
            SpellEffectType.Summon => new SpellEffectSummon(),
            SpellEffectType.KillSelf => new SpellEffectKillSelf(),
            SpellEffectType.StrikeFly => new SpellEffectStrikeFly(),
            _ => null,
        };

    private void AddEffects(int effectId, CombatCmdSpellRelease release)
    {
        if (SkillEffectTable.Get(effectId) is not { } row)
        {
            Logger.Error($"[SpellInfo:Init] Get Spell Effect Error, SpellId={Id}, EffectId={effectId}");
            // Only this effect is dropped and the cast goes on. If no effect is left at all,
            // DealsDefaultHit becomes true and the skill deals the plain hit.
            return;
        }

        var type = (SpellEffectType)row.EffectType;
        // A row of type None is read as a list of buffs too, so it gives no effect only if its
        // buff columns are all empty.
        if (type is SpellEffectType.None or SpellEffectType.ApplyBuff)
            InitSpellEffectBuff(row);
        else if (CreateEffect(type) is { } effect)
        {
            effect.Init(row, release);
            _spellEffectInfos.Add(effect);
        }
        else
            Logger.Error($"[SpellInfo:Init]@ 未处理的技能类型，Id={Id}， Type={type}");
    }
}
