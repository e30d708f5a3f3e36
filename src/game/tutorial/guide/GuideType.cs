namespace Varnholt;

/// <summary>
/// The tutorial's steps and prompts. The values are the ids of <see cref="GuideTable"/>, and are saved.
/// </summary>
public enum GuideType
{
    AutoStart = 1,
    ClickForward = 2,
    DragWarrior = 3,
    DragBerserker = 4,
    ClickStand = 5,
    CreateHero10004 = 6,
    CreateHero10005 = 7,
    CreateHero10003 = 8,
    CreateHero10006 = 9,
    ClickStartBattle = 10,
    CantMove = 101,
    KillMosterMove = 102,
    Cure = 104,
    Relive = 105,
    ChapterBtn = 201,
    ChapterLevelBtn = 202,
    LevelInfoBtn = 203,
    HeroTog = 211,
    HeroItemBtn = 212,
    HeroUpBtn = 213,
}
