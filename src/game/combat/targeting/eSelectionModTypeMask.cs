namespace Varnholt.Combat;

/// <summary>Whom a skill aims at. Code n of a skill's <c>SelectCamp</c> column is bit n.</summary>
[Flags]
public enum eSelectionModTypeMask
{
    Any = 1,
    Enemy = 2,
    Friend = 4,
    Self = 8,
    FriendOrSelf = Friend | Self,
    UnFullHp = 16,
    LastSwap = 32,
    LastSelections = 64,
}

/// <summary>Flag arithmetic on selection masks.</summary>
public static class SelectionCampTypeMaskEx
{
    public static eSelectionModTypeMask FromCode(int code) => (eSelectionModTypeMask)(1 << code);

    public static bool HasAnyFlag(this eSelectionModTypeMask mask, eSelectionModTypeMask flag) => (mask & flag) != 0;

    public static eSelectionModTypeMask AddFlag(this ref eSelectionModTypeMask mask, eSelectionModTypeMask flag) =>
        mask |= flag;
}

/// <summary>Tells which side a skill aims at.</summary>
public static class CombatEnumsExten
{
    public static bool IsSelfCamp(this eSelectionModTypeMask mask) =>
        mask.HasAnyFlag(eSelectionModTypeMask.FriendOrSelf);

    public static bool Selects(this SkillRow skill, eSelectionModTypeMask flags) =>
        CombatHelper.GetSelectionCampTypeMask(skill.SelectCamp).HasAnyFlag(flags);

    /// <summary>The skill is meant for the caster's own side.</summary>
    public static bool IsSupport(this SkillRow skill) => skill.Selects(eSelectionModTypeMask.FriendOrSelf);
}
