namespace Varnholt.Combat;

/// <summary>What a buff does. The values stand in the buff table; some have no logic, and are refused.</summary>
public enum eBuffLogicType
{
    Invalid = -1,
    Damage = 0,
    AttributeModify = 1,
    FlagModify = 2,
    Dot = 3,
    Effect = 4,
    CritPercentAndCount = 5,
    AttributeKeep = 6,
    AttributeExchange = 7,
    AddHealPercent = 8,
    SpellTrigger = 9,
    Logic_WindArrow = 10,
    LogicToughShield = 11,
    Logic_SpellAreaModify = 12,
    Logic_AbsorbDamage = 13,
    Logic_14_SchoolImmunity = 14,
    LogicHeadShot = 15,
    LogicHealthRecover = 16,
    LogicSpellPower = 17,
    LogicMultipleLaunch = 18,
    LogicKillOneSelf = 19,
    LogicSpellAttackTimes = 20,
    ModifyDamagePercentDone = 21,
    ModifyDamagePercentTaken = 22,
    ModifyCritDamageBonus = 23,
}

/// <summary>Traits of a buff.</summary>
[Flags]
public enum eBuffAttributes
{
    None = 0,
    Passive = 1,
    Negative = 2,
    StackForAnyCasters = 4,
    DeathPersistent = 8,
}

/// <summary>The steps of a hit that a buff takes part in.</summary>
[Flags]
public enum BuffLogicAttributeFlag
{
    None = 0,
    InstantKill = 2,
    SpellPower = 4,
    ModifyDamagePercentDone = SpellPower,
    ModifyDamagePercentTaken = 8,
}

/// <summary>Why a buff leaves its owner.</summary>
public enum eBuffRemoveMode
{
    None = 0,
    Default = 1,
    Cancel = 2,
    Dispel = 3,
    Expired = 4,
    Death = 5,
    Detach = 6,
    Spell = 7,
    Interrupt = 8,
    Immunity = 9,
}

/// <summary>Flag arithmetic on buff traits.</summary>
public static class eBuffAttributesEx
{
    public static eBuffAttributes AddFlag(this ref eBuffAttributes flags, eBuffAttributes flag) => flags |= flag;
}

/// <summary>Flag arithmetic on the steps that a buff takes part in.</summary>
public static class BuffLogicAttributeFlagEx
{
    public static BuffLogicAttributeFlag AddFlag(this ref BuffLogicAttributeFlag flags, BuffLogicAttributeFlag flag) =>
        flags |= flag;

    public static bool HasAnyFlag(this BuffLogicAttributeFlag flags, BuffLogicAttributeFlag flag) =>
        (flags & flag) != 0;
}
