namespace Varnholt.Combat;

/// <summary>The kinds of effect in the skill tables, and the codes of the effect records.</summary>
public enum SpellEffectType
{
    None = 0,
    ApplyBuff = 1,
    SchoolDamage = 2,
    Heal = 3,
    Kill = 4,
    Resurrect = 5,
    DispelMechanic = 6,
    TriggerSpell = 7,
    Summon = 8,
    FirstAid = 9,
    KillSelf = 10,
    StrikeFly = 11,
    DotDamage = 12,
    HealthRecover = 13,
    FirePillarBlastCast = 14,
    FirePillarBlastRelease = 15,
    FirePillarBlastCancel = 16,
    PersistentAreaBuff = 27,
    SelfResurrect = 94,
    ApplyAreaAuraPet = 119,
    ApplyAreaAuraFriend = 128,
    ApplyAreaAuraEnemy = 129,
    ApplyAreaAuraOwner = 143,
}

/// <summary>The moments of a cast at which its effects are offered a target.</summary>
public enum eSpellEffectHandleMode
{
    /// <summary>Once, before the first attack, with the caster as the target.</summary>
    Launch = 0,
    LaunchTarget = 1,

    /// <summary>For each hit on a unit that is no friend, before the damage.</summary>
    HitStart = 2,

    /// <summary>For each hit that landed, after the damage or heal.</summary>
    HitFinal = 3,
}
