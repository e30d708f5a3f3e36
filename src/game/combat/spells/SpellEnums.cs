namespace Varnholt.Combat;

/// <summary>How a skill reaches its targets. The first three differ only in how they are drawn.</summary>
public enum eSpellPathType
{
    Direct = 0,
    Projectile = 1,
    AlongPaths = 2,
    Line = 3,
    MarkedCells = 4,
}

/// <summary>A spell's place in the <see cref="SpellManager"/>.</summary>
public enum eSpellState
{
    Adding = 0,
    Removing = 1,
    Active = 2,
    Disposed = 3,
}

/// <summary>How far a cast has come.</summary>
public enum eSpellExecutionState
{
    Preparing = 0,
    Casting = 1,
    Processing = 2,
    Completed = 3,
}

/// <summary>Rules that a cast may skip.</summary>
[Flags]
public enum SpellCastFlags
{
    None = 0,
    CastDirectly = 1,
    NeedPowerAndReagentCost = 4,
    IgnoreComboPoints = 64,
    IgnoreBuffInterruptFlags = 256,
    IgnoreCasterState = 2048,
    IgnoreCasterBuffs = 8192,
    IgnoreRangeCheck = 65536,
    IgnoreTargetCheck = 131072,
    TriggeredByBuff = 262144,
}

/// <summary>Why a cast failed, if it did.</summary>
public enum eSpellCastResult
{
    Success,
    AffectingCombat,
    AlreadyAtFullHealth,
    AlreadyAtFullMana,
    AlreadyAtFullPower,
    BadImplicitTargets,
    BadTargets,
    CasterDead,
    CasterNotExists,
    Confused,
    DontReport,
    NotKnown,
    NotReady,
    NotShapeShifted,
    NotThisShapeShift,
    NotOutOfShapeShift,
    NoComboPoints,
    NoPower,
    NoMana,
    NoEnergy,
    NoRage,
    NoHealth,
    OutOfRange,
    Silenced,
    SpellUnavailable,
    Stunned,
    TargetDead,
    TargetIsBody,
    TargetNotBody,
    TargetCannotBeResurrected,
    Unknown,
}
