namespace Varnholt;

/// <summary>The rows of <see cref="InitGameTable"/>.</summary>
public enum InitGameType
{
    DebugLevel = 1,
    CloseGuide = 2,
    ClosePlot = 3,
    Gold = 4,
    Diamond = 5,

    /// <summary>The hero table ids of a new player's squad.</summary>
    Heros = 6,

    /// <summary>A hero table id, or 0, for each column from the first seat on.</summary>
    Seat = 7,

    /// <summary>Column and row of the first seat.</summary>
    SeatInitPos = 8,

    /// <summary>The levels that unlock a hero.</summary>
    LockLevelOrder = 9,

    /// <summary>The hero that each of those levels unlocks.</summary>
    LockHeroOrder = 10,
    FirstLevel = 11,
    BattleButtonType = 12,
    ReviveTimes = 13,

    /// <summary>What a revive can be paid with.</summary>
    ReviveItems = 14,

    /// <summary>How many of each of those items it costs.</summary>
    ReviveCosts = 15,

    /// <summary>How a hero with nothing to do is hinted at.</summary>
    TurnEmptyType = 16,
    DamageText = 17,
    AttShowArea = 18,
    LevelProgressMonster = 19,
    LevelProgressGrid = 20,
    LevelProgressGridRatio = 21,

    /// <summary>The lowest hero level at which offers can be rolled again.</summary>
    SkillRefreshLevel = 22,
    MaxOpenChapter = 23,
}
