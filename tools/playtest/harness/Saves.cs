using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// Prepared saves for <see cref="Playtester.Launch"/>. The tutorial and the story are marked as seen, but the game
/// repeats the parts that belong to a level not yet passed: to be rid of those, launch without the tutorial.
/// </summary>
public static class Saves
{
    private const int FirstLevel = 100100;
    private const int LastLevel = 103000;

    /// <summary>Just out of the first battle, which is the earliest that the lobby can be seen.</summary>
    public static Dictionary<string, string> Beginner => At(100200);

    /// <summary>At level 2-6 with six heroes of level 3, two stars a level, and the means for a few upgrades.</summary>
    public static Dictionary<string, string> MidCampaign =>
        At(
            101100,
            heroLevel: 3,
            stars: 2,
            edit: user =>
            {
                user.CurrencyDb = new CurrencyDB { Gold = 12_480, Diamond = 250 };
                user.ItemDb = [Item(30100, 2), Item(30110, 9), Item(30120, 3), Item(30130, 8)];
                user.ChapterDb!.Chapters![0].BoxStatus[0] = 1;
            }
        );

    /// <summary>Every star won, every box opened and every hero at the top level.</summary>
    public static Dictionary<string, string> Finished =>
        At(
            LastLevel,
            heroLevel: 6,
            edit: user =>
            {
                Pass(user.ChapterDb!, ChapterIndexTable.dicRows[LastLevel], stars: 3);
                user.ChapterDb!.Chapters!.ForEach(chapter => Array.Fill(chapter.BoxStatus, 1));
                user.CurrencyDb = new CurrencyDB { Gold = 1_234_567, Diamond = 1_080 };
                user.ItemDb = [Item(30100, 5), Item(30110, 24), Item(30210, 12)];
            }
        );

    /// <summary>
    /// Heroes of level 4, who may roll their offers again, and the means for two of the warrior's upgrades.
    /// </summary>
    public static Dictionary<string, string> ReadyToReroll(int diamonds) =>
        At(
            101100,
            heroLevel: 4,
            edit: user =>
            {
                user.CurrencyDb = new CurrencyDB { Gold = 11_000, Diamond = diamonds };
                user.ItemDb = [Item(30210, 8)];
            }
        );

    /// <summary>A player who has passed every level before this one, and owns the heroes that they unlock.</summary>
    /// <param name="level">The id of the furthest unlocked level. At the first, the game starts in its battle.</param>
    /// <param name="heroLevel">Every hero's level; each has learnt a skill for every level after the first.</param>
    /// <param name="stars">The stars of each passed level.</param>
    /// <param name="edit">Changes the record before it is written.</param>
    public static Dictionary<string, string> At(
        int level = FirstLevel,
        int heroLevel = 1,
        int stars = 3,
        Action<UserDB.DBData>? edit = null
    )
    {
        var user = new UserDB.DBData
        {
            ChapterDb = new ChapterDB
            {
                CurLevel = level,
                Chapters = [],
                Levels = [],
            },
        };
        foreach (var passed in ChapterIndexTable.rows.Where(row => row.ID < level))
            Pass(user.ChapterDb, passed, stars);
        foreach (var heroId in HeroesAt(level))
            user.HeroDb.Add(Train(HeroTable.dicRows[heroId], ++user.HeroLastDbId, heroLevel));
        edit?.Invoke(user);

        return new([
            Entry("UserData", user),
            Entry("GuideData", new GuideDB { Ids = [.. GuideTable.dicRows.Keys] }),
            Entry("PlotData", new PlotDB { Ids = [.. PlotTable.rows.Select(line => line.Group).Distinct()] }),
        ]);
    }

    public static ItemDB Item(int tabId, int count) => new() { TabId = tabId, Count = count };

    private static KeyValuePair<string, string> Entry<T>(string key, T record)
        where T : class, IPrefs => new(PrefsManager.Singleton.GetKey<T>(key), JsonMapper.ToJson(record));

    private static void Pass(ChapterDB progress, ChapterIndexRow level, int stars)
    {
        progress.Levels!.Add(
            new ChapterLevelDB
            {
                ID = level.ID,
                StarCount = stars,
                ChallengeCount = 1,
            }
        );
        if (progress.Chapters!.Count < level.Chapter)
            progress.Chapters.Add(new ChapterNodeDB { ID = level.Chapter });
        progress.Chapters[^1].StarCount += stars;
    }

    private static IEnumerable<int> HeroesAt(int level)
    {
        var unlockedBy = InitGameHelper.GetIntArr(InitGameType.LockLevelOrder);
        var unlocked = InitGameHelper.GetIntArr(InitGameType.LockHeroOrder).Where((_, at) => unlockedBy[at] < level);
        return InitGameHelper.GetIntArr(InitGameType.Heros).Concat(unlocked);
    }

    /// <summary>At each upgrade the hero takes the first skill of the table that could be offered.</summary>
    private static HeroDB Train(HeroRow row, int dbId, int level)
    {
        var hero = new Hero();
        hero.Recv(dbId, row);
        for (var saved = hero.HeroDB; saved.Level < level; saved.Level++)
            hero.AddPassiveSkill(SkillUpgradeTable.rows.First(skill => CanLearn(hero, skill)));
        return hero.HeroDB;
    }

    private static bool CanLearn(Hero hero, SkillUpgradeRow skill)
    {
        if (skill.UnlockLevel > hero.Level || (skill.Exclusive != 0 && skill.Exclusive != hero.TabId))
            return false;

        var known = hero.EnsurePassiveSkill();
        return skill.PreLevelId > 0 ? known.Contains(skill.PreLevelId) : !KnowsLine(known, skill);
    }

    private static bool KnowsLine(List<int> known, SkillUpgradeRow? from) =>
        from is not null && (known.Contains(from.ID) || KnowsLine(known, SkillUpgradeTable.Get(from.NextLevelId)));
}
