namespace Varnholt.Combat;

/// <summary>Why a hit did not land; <see cref="None"/> when it did.</summary>
public enum eSpellMissType
{
    None = 0,
    Miss = 1,
    Resist = 2,
    Dodge = 3,
    Parry = 4,
    Block = 5,
    Evade = 6,
    Immune = 7,
    Deflect = 8,
    Absorb = 9,
    Reflect = 10,
}

/// <summary>What was special about a hit.</summary>
[Flags]
public enum eHitType
{
    Normal = 1,
    Miss = 2,
    FullAbsorb = 4,
    PartialAbsorb = 8,
    CriticalHit = 16,
    Immune = 32,
}

/// <summary>The kind of a change of hit points. Processed damage skips every bonus.</summary>
public enum eSpellDamageType
{
    Direct = 1,
    Dot = 2,
    Heal = 3,
    Pure = 4,
    Self = 5,
    Processed = 6,
}

/// <summary>What dealt a damage.</summary>
public enum eSpellDamageSourceType
{
    Normal = 0,
    HeadShot = 1,
    Dot = 2,
    KillSelf = 3,
}

/// <summary>Whether a damage killed its target, or left it as it was.</summary>
public enum eBuffDeadFalg
{
    eObjState_NoChange = 0,
    eObjState_Dead = 1,
    eObjState_Live = 2,
}
