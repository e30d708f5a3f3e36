/*
 * Fills one flat list with the contents of star boxes, first clears and monster kills. Reward and
 * Loot expand a short call into one row per item, all with the same group number, and that number
 * is what chapters, levels and monster rows refer to. Reward writes a weight of -1, so all its
 * rows drop, while Loot writes weights or rate ids that make its entries compete. Row ids come
 * from the running row count, so the order of the calls fixes them.
 */
namespace Varnholt;

/// <summary>Every reward of the game, as groups of rows that are rolled together.</summary>
public sealed class DropTable : TableBase<DropTable, DropRow>
{
    /// <summary>
    /// These are item ids; amounts stand beside them in the calls below.
    /// </summary>
    private const int Gold = 10100;
    private const int Diamond = 20100;
    private const int Revive = 30100;
    private const int BookA = 30110;
    private const int BookB = 30120;
    private const int BookC = 30130;
    private const int HealingPotion = 40100;

    /// <summary>
    /// Swapping these calls, or adding an item in the middle, renumbers the rows that follow but
    /// leaves the group numbers as they are.
    /// </summary>
    protected override void Init()
    {
        AddStarBoxes();
        AddFirstClears();
        AddMonsterDrops();
    }

    private void AddStarBoxes()
    {
        // Becomes six rows with the ids 1 to 6, so the next box starts at 7. ChapterTable offers
        // this group for the first 5 stars of chapter 1.
        Reward(101010, (Gold, 400), (Diamond, 10), (Revive, 1), (BookA, 1), (BookB, 1), (BookC, 1));
        Reward(101020, (Gold, 600), (Diamond, 20), (Revive, 1), (BookA, 1), (BookB, 1), (BookC, 1));
        Reward(101030, (Gold, 1200), (Diamond, 30), (Revive, 1), (BookA, 2), (BookB, 2), (BookC, 2));

        Reward(102010, (Gold, 1300), (Diamond, 10), (BookA, 2), (BookB, 2), (BookC, 2));
        Reward(102020, (Gold, 2000), (Diamond, 20), (BookA, 2), (BookB, 2), (BookC, 2));
        Reward(102030, (Gold, 4000), (Diamond, 30), (BookA, 2), (BookB, 2), (BookC, 2));

        Reward(103010, (Gold, 3000), (Diamond, 10), (BookA, 2), (BookB, 2), (BookC, 2));
        Reward(103020, (Gold, 5000), (Diamond, 20), (BookA, 2), (BookB, 2), (BookC, 2));
        Reward(103030, (Gold, 10000), (Diamond, 30), (BookA, 2), (BookB, 2), (BookC, 2));
    }

    private void AddFirstClears()
    {
        // Gold grows by 20 with each level, across chapters too: the 1st level gives 200, the 6th
        // 200 + 5 * 20 = 300 and the 30th 200 + 29 * 20 = 780.
        Reward(201010, (BookA, 2), (Gold, 200), (BookB, 1));
        Reward(201020, (Gold, 220), (BookA, 2), (BookB, 1));
        Reward(201030, (Gold, 240), (BookB, 1), (BookC, 2));
        Reward(201040, (Gold, 260), (BookC, 2));
        // The boss level that closes a chapter adds 10 diamonds, as 202100 and 203150 also do.
        Reward(201050, (Diamond, 10), (Gold, 280), (BookA, 1), (BookC, 1));

        Reward(202010, (Gold, 300), (BookA, 2));
        Reward(202020, (Gold, 320), (BookA, 2));
        Reward(202030, (Gold, 340), (BookB, 2));
        Reward(202040, (Gold, 360), (BookB, 2));
        Reward(202050, (Gold, 380), (BookC, 2));
        Reward(202060, (Gold, 400), (BookC, 2));
        Reward(202070, (Gold, 420), (BookA, 2));
        Reward(202080, (Gold, 440), (BookA, 2));
        Reward(202090, (Gold, 460), (BookB, 2));
        Reward(202100, (Diamond, 10), (Gold, 480), (BookB, 1), (BookC, 1));

        Reward(203010, (Gold, 500), (BookA, 2));
        Reward(203020, (Gold, 520), (BookA, 2));
        Reward(203030, (Gold, 540), (BookA, 2));
        Reward(203040, (Gold, 560), (BookC, 2));
        Reward(203050, (Gold, 580), (BookC, 2));
        Reward(203060, (Gold, 600), (BookC, 2));
        Reward(203070, (Gold, 620), (BookB, 2));
        Reward(203080, (Gold, 640), (BookB, 2));
        Reward(203090, (Gold, 660), (BookB, 2));
        Reward(203100, (Gold, 680), (BookA, 2));
        Reward(203110, (Gold, 700), (BookA, 2));
        Reward(203120, (Gold, 720), (BookA, 2));
        Reward(203130, (Gold, 740), (BookC, 2));
        Reward(203140, (Gold, 760), (BookB, 2));
        Reward(203150, (Diamond, 10), (Gold, 780), (BookB, 1), (BookC, 1));
    }

    private void AddMonsterDrops()
    {
        // The last digit separates the groups of one level: in level 100100, MonsterDropTable
        // gives 301010 to monster 200100, 301011 to 300100 and 301012 to 200200.
        Loot(301010, Coins(5, 7, weight: 100));
        Loot(301011, Coins(5, 7, weight: 100));
        // A rate is stored in the weight column; being above 100,000, it is taken as the id of a
        // PropDropRateTable row. The cap holds this item to two per fight.
        Loot(301012, Potion(rate: 1001200, cap: 2));
        // Until the third kill of the fight the coins are the only entry that can drop, even with
        // a weight of 1.
        Loot(301020, Coins(17, 20, weight: 1), Potion(rate: 1001000, cap: 5, fromKill: 3));
        Loot(301030, Coins(11, 16, weight: 90));
        Loot(301031, Coins(11, 16, weight: 30), Potion(rate: 1001000, cap: 3, fromKill: 5));
        Loot(301040, Coins(15, 18, weight: 13), Potion(rate: 1001000, cap: 1, fromKill: 3));
        Loot(301042, Coins(15, 18, weight: 93), Potion(rate: 1001000, cap: 3));
        Loot(301050, Coins(10, 12, weight: 88), Potion(rate: 1001000, cap: 2, fromKill: 15));
        Loot(301051, Coins(10, 12, weight: 88));

        // Coins and book compete at 89 to 1. The potion stands outside that ratio, because its
        // weight is worked out from the state of the fight.
        Loot(302010, Coins(8, 10, weight: 89), Book(BookA, weight: 1), Potion(rate: 1001300, fromKill: 5));
        Loot(302020, Coins(8, 12, weight: 89), Book(BookA, weight: 1), Potion(rate: 1001300, fromKill: 5));
        Loot(302030, Coins(6, 10, weight: 89), Book(BookB, weight: 1), Potion(rate: 1001300, fromKill: 5));
        // With 87 to 3 the book is about three times as likely against the coins as at 89 to 1.
        Loot(302040, Coins(16, 20, weight: 87), Book(BookB, weight: 3), Potion(rate: 1001300, fromKill: 5));
        Loot(302050, Coins(10, 12, weight: 89), Book(BookC, weight: 1), Potion(rate: 1001300, fromKill: 5));
        Loot(302060, Coins(23, 27, weight: 87), Book(BookC, weight: 3), Potion(rate: 1001300, fromKill: 5));
        Loot(302070, Coins(18, 20, weight: 87), Book(BookA, weight: 3), Potion(rate: 1001300, fromKill: 5));
        Loot(302080, Coins(22, 28, weight: 87), Book(BookA, weight: 3), Potion(rate: 1001300, fromKill: 5));
        Loot(302090, Coins(6, 10, weight: 89), Book(BookB, weight: 1), Potion(rate: 1001300, fromKill: 5));
        // Two books, each with its own row and its own cap, so one fight can yield one of each.
        Loot(
            302100,
            Coins(8, 10, weight: 84),
            Book(BookB, weight: 1),
            Book(BookC, weight: 1),
            Potion(rate: 1001300, fromKill: 5)
        );

        // Weights are relative and need not add up to 100: here coins beat the book 100 to 2, or
        // 50 to 1.
        Loot(303010, Coins(30, 40, weight: 100), Book(BookA, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303020, Coins(30, 40, weight: 100), Book(BookA, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303030, Coins(30, 40, weight: 100), Book(BookA, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303040, Coins(30, 40, weight: 100), Book(BookC, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303050, Coins(30, 40, weight: 100), Book(BookC, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303060, Coins(30, 40, weight: 100), Book(BookC, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303070, Coins(30, 40, weight: 100), Book(BookB, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303080, Coins(30, 40, weight: 100), Book(BookB, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303090, Coins(30, 40, weight: 100), Book(BookB, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303100, Coins(30, 40, weight: 100), Book(BookA, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303110, Coins(30, 40, weight: 100), Book(BookA, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303120, Coins(30, 40, weight: 100), Book(BookA, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303130, Coins(30, 40, weight: 100), Book(BookC, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(303140, Coins(30, 40, weight: 100), Book(BookB, weight: 2), Potion(rate: 1001300, fromKill: 5));
        Loot(
            303150,
            Coins(30, 40, weight: 100),
            Book(BookC, weight: 2),
            Book(BookB, weight: 2),
            Potion(rate: 1001300, fromKill: 5)
        );
    }

    /// <summary>A group that always gives all of its items.</summary>
    private void Reward(int group, params (int Item, int Count)[] items)
    {
        // The count is read before the row is added, so ids run 1, 2, 3 without gaps. Equal
        // minimum and maximum fix the amount: (Gold, 400) gives exactly 400. A call without items
        // writes no row, and the group would not exist.
        foreach (var (item, count) in items)
            AddLine(new(mRows.Count + 1, group, item, weight: -1, minCount: count, maxCount: count));
    }

    /// <summary>A group that gives one of its entries, picked by weight.</summary>
    private void Loot(int group, params Entry[] entries)
    {
        // Entries are unpacked and passed on by position, with cap ending up as DropCount and
        // fromKill as StartPos. All of these are int, so a swapped pair would still compile and
        // quietly give wrong drops.
        foreach (var (item, weight, min, max, cap, fromKill) in entries)
            AddLine(new(mRows.Count + 1, group, item, isItem: 1, weight, min, max, cap, fromKill));
    }

    /// <summary>
    /// Cap and FromKill keep their default of 0, so coins have no limit per fight and can drop from
    /// the first kill.
    /// </summary>
    private static Entry Coins(int min, int max, int weight) => new(Gold, weight, min, max);

    /// <summary>
    /// Gives a single book, and the cap of 1 stops further copies of it from monsters in the same
    /// fight, however often the group is rolled.
    /// </summary>
    private static Entry Book(int item, int weight) => new(item, weight, Cap: 1);

    /// <summary>
    /// The rate takes the place of the weight. A cap left at 0 sets no limit per fight, and a
    /// fromKill left at 0 holds nothing back.
    /// </summary>
    private static Entry Potion(int rate, int cap = 0, int fromKill = 0) =>
        new(HealingPotion, rate, Cap: cap, FromKill: fromKill);

    /// <summary>One weighted item of a drop group.</summary>
    private readonly record struct Entry(int Item, int Weight, int Min = 1, int Max = 1, int Cap = 0, int FromKill = 0);
}
