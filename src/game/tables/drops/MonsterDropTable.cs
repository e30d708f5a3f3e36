/*
 * Links a kill to a group of DropTable through the level and the kind of monster. Rate decides
 * whether the kill drops anything and DropCount how often the group is rolled; rows that leave
 * them out get 50 percent and one roll. Within a level no monster stands in two rows, so the order
 * of the rows does not matter yet. A special row for a monster that a list already covers would
 * have to come before that list's row.
 */
namespace Varnholt;

/// <summary>The drop group that a killed monster rolls, by level. The first row that fits is taken.</summary>
public sealed class MonsterDropTable : TableBase<MonsterDropTable, MonsterDropRow>
{
    /// <summary>
    /// Static fields are set in the order in which they are written, so a list must stand below the
    /// one it spreads; otherwise the spread would meet null and throw. Rows that take one of these
    /// lists keep the array itself, so changing it in place through one row would change it for all
    /// of them.
    /// </summary>
    private static readonly int[] FirstFour = [200100, 200200, 200300, 200400];
    private static readonly int[] FirstFive = [.. FirstFour, 200500];
    private static readonly int[] AllSeven = [.. FirstFive, 200600, 200700];

    protected override void Init()
    {
        // Without a rate the default of 50 applies, so about one kill in two drops coins.
        AddLine(new(1, chapterIndex: 100100, dropId: 301010, monsterIds: [200100]));
        AddLine(new(2, chapterIndex: 100100, dropId: 301012, monsterIds: [200200], rate: 100));
        // The boss always drops and rolls its group 15 times. Coins are the only entry of 301011,
        // so every roll is gold.
        AddLine(new(3, chapterIndex: 100100, dropId: 301011, monsterIds: [300100], rate: 100, dropCount: 15));
        AddLine(new(4, chapterIndex: 100200, dropId: 301020, monsterIds: [200200]));
        AddLine(new(5, chapterIndex: 100200, dropId: 301020, monsterIds: [200100]));
        AddLine(new(6, chapterIndex: 100300, dropId: 301030, monsterIds: [200100, 200200]));
        AddLine(new(7, chapterIndex: 100300, dropId: 301031, monsterIds: [200300], rate: 100));
        AddLine(new(8, chapterIndex: 100400, dropId: 301040, monsterIds: [200100], rate: 100));
        AddLine(new(9, chapterIndex: 100400, dropId: 301040, monsterIds: [200200]));
        AddLine(new(10, chapterIndex: 100400, dropId: 301042, monsterIds: [200300], rate: 100));
        AddLine(new(11, chapterIndex: 100500, dropId: 301050, monsterIds: [200100, 200200]));
        AddLine(new(12, chapterIndex: 100500, dropId: 301051, monsterIds: [200300], rate: 100));
        // Shares the coin group of monster 200300 but rolls it four times for one kill.
        AddLine(new(13, chapterIndex: 100500, dropId: 301051, monsterIds: [300200], rate: 100, dropCount: 4));

        AddLine(new(14, chapterIndex: 100600, dropId: 302010, monsterIds: FirstFour));
        AddLine(new(15, chapterIndex: 100700, dropId: 302020, monsterIds: FirstFour));
        AddLine(new(16, chapterIndex: 100800, dropId: 302030, monsterIds: FirstFour));
        AddLine(new(17, chapterIndex: 100900, dropId: 302040, monsterIds: FirstFour));
        AddLine(new(18, chapterIndex: 101000, dropId: 302050, monsterIds: FirstFour));
        // From this level on the list also covers monster 200500; the five levels before it use
        // the shorter list.
        AddLine(new(19, chapterIndex: 101100, dropId: 302060, monsterIds: FirstFive));
        AddLine(new(20, chapterIndex: 101200, dropId: 302070, monsterIds: FirstFive));
        AddLine(new(21, chapterIndex: 101300, dropId: 302080, monsterIds: FirstFive));
        AddLine(new(22, chapterIndex: 101400, dropId: 302090, monsterIds: FirstFive));
        AddLine(new(23, chapterIndex: 101500, dropId: 302100, monsterIds: FirstFive));
        // Boss 300300 is not in FirstFive and so needs its own row. The cap of 1 on each book
        // still holds over the 15 rolls, which can give at most one BookB and one BookC.
        AddLine(new(24, chapterIndex: 101500, dropId: 302100, monsterIds: [300300], rate: 100, dropCount: 15));

        // Chapter 3 adds the monsters 200600 and 200700 and keeps one group per level, from 303010
        // for its first level to 303150 for its fifteenth.
        AddLine(new(25, chapterIndex: 101600, dropId: 303010, monsterIds: AllSeven));
        AddLine(new(26, chapterIndex: 101700, dropId: 303020, monsterIds: AllSeven));
        AddLine(new(27, chapterIndex: 101800, dropId: 303030, monsterIds: AllSeven));
        AddLine(new(28, chapterIndex: 101900, dropId: 303040, monsterIds: AllSeven));
        AddLine(new(29, chapterIndex: 102000, dropId: 303050, monsterIds: AllSeven));
        AddLine(new(30, chapterIndex: 102100, dropId: 303060, monsterIds: AllSeven));
        AddLine(new(31, chapterIndex: 102200, dropId: 303070, monsterIds: AllSeven));
        AddLine(new(32, chapterIndex: 102300, dropId: 303080, monsterIds: AllSeven));
        AddLine(new(33, chapterIndex: 102400, dropId: 303090, monsterIds: AllSeven));
        AddLine(new(34, chapterIndex: 102500, dropId: 303100, monsterIds: AllSeven));
        AddLine(new(35, chapterIndex: 102600, dropId: 303110, monsterIds: AllSeven));
        AddLine(new(36, chapterIndex: 102700, dropId: 303120, monsterIds: AllSeven));
        AddLine(new(37, chapterIndex: 102800, dropId: 303130, monsterIds: AllSeven));
        AddLine(new(38, chapterIndex: 102900, dropId: 303140, monsterIds: AllSeven));
        AddLine(new(39, chapterIndex: 103000, dropId: 303150, monsterIds: AllSeven));
        // AllSeven holds no boss, so 300400 gets its own row, with the same group as the others in
        // this level but a certain drop and 15 rolls.
        AddLine(new(40, chapterIndex: 103000, dropId: 303150, monsterIds: [300400], rate: 100, dropCount: 15));
    }
}
