namespace Varnholt.Combat;

/// <summary>Special rules of a spell.</summary>
[Flags]
public enum SpellAttributes
{
    None = 0,
    Passive = 1,
    CastableWhileDead = 4,
    UnaffectedByInvulnerability = 8,
    CantBeReflected = 16,
    DispelBuffOnImmunity = 32,
    UnaffectedBySchoolImmune = 64,
    CantTargetSelf = 128,
    CantTargetDead = 256,
    CantCrit = 512,
    AlwaysCrit = 1024,
    IgnoreSpellModifiers = 2048,
    CantBeUsedInCombat = 4096,
    DeathPersistent = 8192,
    RequiresComboPoints = 16384,
    Negative = 32768,
    StackForDiffCasters = 131072,
}

/// <summary>States of the caster that do not stop a spell.</summary>
[Flags]
public enum eSpellExtraAttributes
{
    None = 0,
    IgnoreCasterBuffs = 2,
    UsableWhileStunned = 4,
    UsableWhileConfused = 8,
}

/// <summary>How a spell hurts. One without a class never hits critically.</summary>
public enum eSpellDamageClass
{
    None = 0,
    Magic = 1,
    Melee = 2,
    Ranged = 3,
}

/// <summary>The schools that a spell belongs to.</summary>
[Flags]
public enum SpellSchoolMask
{
    Normal = 1,
    Arcane = 2,
    Holy = 4,
    Fire = 8,
    Nature = 16,
    Frost = 32,
    Shadow = 64,
    SpellMask = 122,
    MagicMask = 126,
}

/// <summary>The way in which a spell hinders its target.</summary>
public enum eSpellMechanics
{
    None = 0,
    Silence = 1,
    Freeze = 2,
    Stun = 3,
}

/// <summary>A set of mechanics: bit n stands for the mechanic of value n.</summary>
[Flags]
public enum SpellMechanicsFlags
{
    None = 1,
    Silence = 2,
    Freeze = 4,
    Stun = 8,
}

/// <summary>What a spell can be aimed at.</summary>
[Flags]
public enum eSpellCastTargetFlags
{
    SourceLocation = 1,
    DestLocation = 2,
    Enemy = 4,
    Ally = 8,
    EntityMask = Enemy | Ally,
}

/// <summary>What a spell takes as its explicit target.</summary>
public enum eSpellExplicitTargetType
{
    None = 0,
    Target = 1,
    Caster = 2,
    Destination = 3,
}

/// <summary>What can dispel a spell.</summary>
public enum eSpellDispelType
{
    None = 0,
    Magic = 1,
    Curse = 2,
    Disease = 3,
    Poison = 4,
    Enrage = 5,
    Stealth = 6,
    Invisibility = 7,
}

/// <summary>What can keep a spell from being cast.</summary>
public enum eSpellPreventionType
{
    None = 0,
    Silence = 1,
}

/// <summary>Flag arithmetic on spell attributes.</summary>
public static class SpellAttributesEx
{
    public static SpellAttributes AddFlag(this ref SpellAttributes flags, SpellAttributes flag) => flags |= flag;
}

/// <summary>Flag arithmetic on extra spell attributes.</summary>
public static class eSpellExtraAttributesEx
{
    public static eSpellExtraAttributes AddFlag(this ref eSpellExtraAttributes flags, eSpellExtraAttributes flag) =>
        flags |= flag;
}

/// <summary>Turns a mechanic into its flag.</summary>
public static class SpellMechanicsFlagsEx
{
    public static SpellMechanicsFlags AsFlag(this eSpellMechanics mechanic) =>
        (SpellMechanicsFlags)(1 << (int)mechanic);
}
