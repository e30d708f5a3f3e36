/*
 * Packs action points into one int so that several can be held together. ChangeToFlag turns a
 * point into its bit, and AddFlag merges such bits into a caller's set.
 */
namespace Varnholt;

/// <summary>A set of action points: bit n stands for the point of value n.</summary>
[Flags]
public enum ActionPointTypeFlag
{
    Normal = 1 << 0,
    PreCampRoundStart = 1 << 1,
    OnCampRoundEnd = 1 << 2,
    PreSelfRoundStart = 1 << 3,
    OnSelfRoundEnd = 1 << 4,
    PreDragStart = 1 << 5,
    OnDragToEnd = 1 << 6,
    OnDragExchangeEnd = 1 << 7,
    PreMoveStart = 1 << 8,
    OnMoveEnd = 1 << 9,
    PrePatrolStart = 1 << 10,
    OnPatrolEnd = 1 << 11,
    PreSelectionStart = 1 << 12,
    OnSelectionEnd = 1 << 13,
    PreSpellCast = 1 << 14,
    OnSpellCastEnd = 1 << 15,
    PreSpellReaseStart = 1 << 16,
    OnSpellReleaseEnd = 1 << 17,
    OnMakeHitStart = 1 << 18,
    OnMakeDamage = 1 << 19,
    OnMakeHeal = 1 << 20,
    OnMakeHitEnd = 1 << 21,
    OnKillEnemy = 1 << 22,
    OnSpellReleaseEndTaked = 1 << 23,
    PreHitStart = 1 << 24,
    OnDamage = 1 << 25,
    OnHeal = 1 << 26,
    OnHitEnd = 1 << 27,
    OnDead = 1 << 28,
}

/// <summary>Flag arithmetic on action points.</summary>
public static class ActionPointTypeFlagEx
{
    /// <summary>
    /// The link is by number, not by name: OnDragPosUpdated is 6, so it gives 64, which is
    /// OnDragToEnd here. Renumbering either enum breaks the match.
    /// </summary>
    public static ActionPointTypeFlag ChangeToFlag(this ActionPointType type) => (ActionPointTypeFlag)(1 << (int)type);

    /// <summary>
    /// Taking the set by ref changes the caller's own variable; the result is the same new set.
    /// </summary>
    public static ActionPointTypeFlag AddFlag(this ref ActionPointTypeFlag flags, ActionPointTypeFlag flag) =>
        flags |= flag;
}
