/*
 * Builds one cost row for each hero and level. Init calls AddHero per hero, which walks
 * CostByLevel and picks the book by level. Get finds a row again through IdOf, the formula that
 * also gave the row its id, so the two sides cannot drift apart.
 */
namespace Varnholt;

/// <summary>The costs of the hero levels.</summary>
public sealed class HeroLevelUpTable : TableBase<HeroLevelUpTable, HeroLevelUpRow>
{
    private const int Gold = 10101;
    private const int LastEarlyLevel = 3;

    /// <summary>
    /// Entry 0 is level 1. The length also sets the last level: a seventh entry would add a row and
    /// let level 6 lead on to 7.
    /// </summary>
    private static readonly (int Gold, int Books)[] CostByLevel =
    [
        (900, 4),
        (2000, 6),
        (4000, 8),
        (5500, 4),
        (5500, 4),
        (5500, 4),
    ];

    /// <summary>The row for the next upgrade of a hero at this level, or null.</summary>
    public static HeroLevelUpRow? Get(int heroId, int level) => Get(IdOf(heroId, level));

    protected override void Init()
    {
        AddHero(100100, earlyBook: 30110, lateBook: 30210);
        AddHero(100200, earlyBook: 30120, lateBook: 30220);
        AddHero(100300, earlyBook: 30130, lateBook: 30230);
        AddHero(100400, earlyBook: 30130, lateBook: 30210);
        AddHero(100500, earlyBook: 30110, lateBook: 30210);
        AddHero(100600, earlyBook: 30120, lateBook: 30210);
    }

    private void AddHero(int heroId, int earlyBook, int lateBook)
    {
        for (int level = 1; level <= CostByLevel.Length; level++)
        {
            var (gold, books) = CostByLevel[level - 1];
            AddLine(
                new(
                    IdOf(heroId, level),
                    heroId,
                    level,
                    nextLevel: level < CostByLevel.Length ? level + 1 : 0,
                    costItems: [Gold, level <= LastEarlyLevel ? earlyBook : lateBook],
                    costCount: [gold, books]
                )
            );
        }
    }

    /// <summary>
    /// Hero 100100 at level 3 gives 10010003. Levels below 100 keep the ids of different heroes
    /// apart.
    /// </summary>
    private static int IdOf(int heroId, int level) => heroId * 100 + level;
}
