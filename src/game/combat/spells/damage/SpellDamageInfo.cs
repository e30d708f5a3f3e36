/*
 * Carries one damage from its raw amount to its final one, together with what the report of the
 * hit needs. Init fills every property, and the constructor leaves all its work to it, so an
 * instance can be used again for another damage. SpellController then rewrites Damage through
 * UpdateDamage until a lock stops it, and sets BuffDeadFlag once the damage is dealt.
 */
using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Combat;

/// <summary>One damage on its way through the bonuses and shields.</summary>
public sealed class SpellDamageInfo
{
    public SpellDamageInfo(
        CombatEntity caster,
        CombatEntity target,
        SpellInfo? spellInfo,
        int originalDamage,
        bool hasCrit = false,
        eSpellDamageType spellDamageType = eSpellDamageType.Direct,
        eSpellDamageSourceType sourceType = eSpellDamageSourceType.Normal
    ) => Init(caster, target, spellInfo, originalDamage, hasCrit, spellDamageType, sourceType);

    public CombatEntity Caster { get; private set; }
    public CombatEntity Target { get; private set; }
    /// <summary>
    /// Null when no spell is behind the damage, as in OfSelfDestruction.
    /// </summary>
    public SpellInfo? SpellInfo { get; private set; }
    public bool HasCrit { get; private set; }
    /// <summary>
    /// A hit that is not critical gives 0, which is not the same as eHitType.Normal, whose value is
    /// 1.
    /// </summary>
    public eHitType HitType => HasCrit ? eHitType.CriticalHit : 0;
    public eSpellDamageType SpellDamageType { get; private set; }
    public bool IsProcessed => SpellDamageType == eSpellDamageType.Processed;
    public int Absorb { get; private set; }
    public int Resist { get; private set; }
    public int Damage { get; private set; }

    /// <summary>No later step may change the amount.</summary>
    public bool DamageLockState { get; private set; }

    /// <summary>The amount before a shield capped it; 0 when none did.</summary>
    public int TureDamageHp { get; private set; }
    public eSpellDamageSourceType DamageSource { get; set; }
    public eBuffDeadFalg BuffDeadFlag { get; set; }

    /// <summary>The buff that dealt the damage, or 0.</summary>
    public int BuffId { get; set; }

    /// <summary>The report of a unit that gave up the hit points it had.</summary>
    public static SpellDamageInfo OfSelfDestruction(CombatEntity caster, CombatEntity victim, int hitPoints) =>
        new(caster, victim, null, hitPoints, hasCrit: false, eSpellDamageType.Self, eSpellDamageSourceType.KillSelf)
        {
            BuffDeadFlag = eBuffDeadFalg.eObjState_Dead,
        };

    /// <summary>
    /// The attribute tells the compiler that Caster and Target are set here, which the constructor
    /// relies on. A property added to this class must be reset here too, or a reused instance keeps
    /// its old value.
    /// </summary>
    [MemberNotNull(nameof(Caster), nameof(Target))]
    public void Init(
        CombatEntity caster,
        CombatEntity target,
        SpellInfo? spellInfo,
        int originalDamage,
        bool hasCrit,
        eSpellDamageType spellDamageType,
        eSpellDamageSourceType sourceType
    )
    {
        (Caster, Target, SpellInfo, Damage, HasCrit) = (caster, target, spellInfo, originalDamage, hasCrit);
        (SpellDamageType, DamageSource) = (spellDamageType, sourceType);
        (DamageLockState, BuffDeadFlag) = (false, eBuffDeadFalg.eObjState_NoChange);
        Absorb = Resist = TureDamageHp = BuffId = 0;
    }

    /// <summary>
    /// Ignores the amount silently while the lock is set. After UpdateDamage(200) and a lock,
    /// UpdateDamage(350) leaves 200, so a buff that caps the damage must write its amount before it
    /// locks.
    /// </summary>
    public void UpdateDamage(int amount)
    {
        if (!DamageLockState)
            Damage = amount;
    }

    public void UpdateDamageLockState(bool isLocked) => DamageLockState = isLocked;

    /// <summary>
    /// Leaves Damage alone and takes no notice of the lock.
    /// </summary>
    public void UpdateHpDamage(int damage) => TureDamageHp = damage;
}
