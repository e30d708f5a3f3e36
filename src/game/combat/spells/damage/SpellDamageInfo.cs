namespace Varnholt.Combat;

/// <summary>One damage on its way through the bonuses and shields.</summary>
public sealed class SpellDamageInfo(
    CombatEntity caster,
    CombatEntity target,
    SpellInfo? spellInfo,
    int originalDamage,
    bool hasCrit = false
)
{
    public CombatEntity Caster { get; } = caster;
    public CombatEntity Target { get; } = target;
    public SpellInfo? SpellInfo { get; } = spellInfo;
    public bool HasCrit { get; } = hasCrit;
    public eHitType HitType => HasCrit ? eHitType.CriticalHit : 0;
    public eSpellDamageType SpellDamageType { get; init; } = eSpellDamageType.Direct;
    public bool IsProcessed => SpellDamageType == eSpellDamageType.Processed;
    public int Absorb { get; init; }
    public int Resist { get; init; }

    public int Damage { get; private set; } = originalDamage;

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
        new(caster, victim, null, hitPoints)
        {
            SpellDamageType = eSpellDamageType.Self,
            DamageSource = eSpellDamageSourceType.KillSelf,
            BuffDeadFlag = eBuffDeadFalg.eObjState_Dead,
        };

    public void UpdateDamage(int amount)
    {
        if (!DamageLockState)
            Damage = amount;
    }

    public void UpdateDamageLockState(bool isLocked) => DamageLockState = isLocked;

    public void UpdateHpDamage(int damage) => TureDamageHp = damage;
}
