namespace Varnholt;

// The parts of the user record. The names and the order of their fields are the save format.

/// <summary>One owned hero.</summary>
public sealed class HeroDB
{
    /// <summary>The save id: 1, 2, 3 in the order gained, never reused.</summary>
    public int DbId;
    public int TabId;
    public int Level = 1;
    public int SkillId;

    /// <summary>The highest learned row of each line of <see cref="SkillUpgradeTable"/>.</summary>
    public List<int>? PassiveSkills;

    /// <summary>The three offers that wait for the player's choice.</summary>
    public List<int>? ForChoiceSkills;
}

/// <summary>The progress through the campaign.</summary>
public sealed class ChapterDB
{
    /// <summary>The furthest unlocked level.</summary>
    public int CurLevel;
    public List<ChapterNodeDB>? Chapters;
    public List<ChapterLevelDB>? Levels;
}

/// <summary>A chapter that has earned stars or had a box opened.</summary>
public sealed class ChapterNodeDB
{
    public const int BoxCount = 3;

    public int ID;
    public int StarCount;

    /// <summary>1 for each star box that has been opened.</summary>
    public int[] BoxStatus = new int[BoxCount];
}

/// <summary>A level that has been entered.</summary>
public sealed class ChapterLevelDB
{
    public const int MaxStars = 3;

    public int ID;
    public int StarCount;
    public int ChallengeCount;
}

/// <summary>Where a hero stands at the start of a fight.</summary>
public sealed class SeatDB
{
    public int HeroDbId;
    public int X;
    public int Y;
}

/// <summary>One kind of item in the bag.</summary>
public sealed class ItemDB
{
    public int TabId;
    public int Count;
}

/// <summary>The two currencies.</summary>
public sealed class CurrencyDB
{
    public int Gold;
    public int Diamond;
}

/// <summary>The features that have been unlocked.</summary>
public sealed class FuncUnlockDB
{
    public bool StandButton;
}
