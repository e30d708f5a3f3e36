/*
 * Builds the campaign's levels through Add, which turns a short call into a full row and chains it
 * to the row before. The order of the calls in Init is therefore the order of play, and moving a
 * line changes which level unlocks which. The numbers of a level lead to other tables: its
 * conditions to StarConditionTable, its reward to a group of DropTable. An id is unique only
 * within its own table: 100100 is both the first level and the victory condition.
 */
namespace Varnholt;

/// <summary>The levels, in the order in which they are played.</summary>
public sealed class ChapterIndexTable : TableBase<ChapterIndexTable, ChapterIndexRow>
{
    // Star conditions; the first star of every level is the victory itself.
    private const int Victory = 100100;
    /// <summary>
    /// These values must stay equal to the row ids in StarConditionTable; this one names the row of
    /// type 2 with parameter 30.
    /// </summary>
    private const int Rounds30 = 100200;
    private const int Rounds50 = 100210;
    private const int Rounds70 = 100220;
    /// <summary>
    /// The three death conditions are rows of type 3, with 0, 1 and 2 as their parameter.
    /// </summary>
    private const int NoDeath = 100300;
    private const int OneDeath = 100400;
    private const int TwoDeaths = 100410;

    protected override void Init()
    {
        // Becomes a row with the map file Map01010 and the conditions [100100, 100200, 100300];
        // the next call then sets its NextLevel to 100200.
        Add(100100, (1, 1), "map10001_boos1", [Rounds30, NoDeath], reward: 201010, heroes: 2);
        Add(100200, (1, 2), "map10001", [Rounds50, OneDeath], reward: 201020, heroes: 3);
        Add(100300, (1, 3), "map10001", [Rounds50, OneDeath], reward: 201030, heroes: 4);
        Add(100400, (1, 4), "map10001", [Rounds50, TwoDeaths], reward: 201040, heroes: 5);
        Add(100500, (1, 5), "map10001_boos2", [Rounds70, TwoDeaths], reward: 201050, heroes: 5, isBoss: true);

        Add(100600, (2, 1), "map10002", [Rounds50, NoDeath], reward: 202010, heroes: 5);
        Add(100700, (2, 2), "map10002", [Rounds50, NoDeath], reward: 202020, heroes: 5);
        Add(100800, (2, 3), "map10002", [Rounds50, NoDeath], reward: 202030, heroes: 6);
        Add(100900, (2, 4), "map10002", [Rounds50, NoDeath], reward: 202040, heroes: 6);
        Add(101000, (2, 5), "map10002", [Rounds70, NoDeath], reward: 202050, heroes: 6);
        Add(101100, (2, 6), "map10002", [Rounds50, NoDeath], reward: 202060, heroes: 6);
        Add(101200, (2, 7), "map10002", [Rounds50, NoDeath], reward: 202070, heroes: 6);
        Add(101300, (2, 8), "map10002", [Rounds50, NoDeath], reward: 202080, heroes: 6);
        Add(101400, (2, 9), "map10002", [Rounds70, NoDeath], reward: 202090, heroes: 6);
        // Chapter and index take two digits each in the map file name, so (2, 10) gives Map02100
        // where (2, 1) gives Map02010.
        Add(101500, (2, 10), "map10002_boos1", [Rounds70, OneDeath], reward: 202100, heroes: 6, isBoss: true);

        Add(101600, (3, 1), "map10003", [Rounds50, NoDeath], reward: 203010, heroes: 6);
        Add(101700, (3, 2), "map10003", [Rounds50, NoDeath], reward: 203020, heroes: 6);
        Add(101800, (3, 3), "map10003", [Rounds50, NoDeath], reward: 203030, heroes: 6);
        Add(101900, (3, 4), "map10003", [Rounds50, NoDeath], reward: 203040, heroes: 6);
        Add(102000, (3, 5), "map10003", [Rounds50, NoDeath], reward: 203050, heroes: 3);
        Add(102100, (3, 6), "map10003", [TwoDeaths, NoDeath], reward: 203060, heroes: 6);
        Add(102200, (3, 7), "map10003", [Rounds50, NoDeath], reward: 203070, heroes: 6);
        Add(102300, (3, 8), "map10003", [Rounds50, NoDeath], reward: 203080, heroes: 6);
        Add(102400, (3, 9), "map10003", [Rounds50, NoDeath], reward: 203090, heroes: 6);
        Add(102500, (3, 10), "map10003", [Rounds50, NoDeath], reward: 203100, heroes: 6);
        Add(102600, (3, 11), "map10003", [Rounds50, NoDeath], reward: 203110, heroes: 6);
        Add(102700, (3, 12), "map10003", [Rounds50, NoDeath], reward: 203120, heroes: 1);
        Add(102800, (3, 13), "map10003", [Rounds70, NoDeath], reward: 203130, heroes: 6);
        Add(102900, (3, 14), "map10003", [Rounds50, NoDeath], reward: 203140, heroes: 6);
        Add(103000, (3, 15), "map10003_boos1", [Rounds70, OneDeath], reward: 203150, heroes: 6, isBoss: true);

        // No call follows, so this row keeps the default NextLevel of 0. A level added below would
        // replace that 0 with its own id.
        Add(103100, (4, 1), "map10001", [Rounds50, OneDeath], reward: 201010, heroes: 6);
    }

    private void Add(
        int id,
        (int Chapter, int Index) place,
        string background,
        int[] stars,
        int reward,
        int heroes,
        bool isBoss = false
    )
    {
        // The previous row gets its successor only now, because that id was not known when the row
        // was added. This has to come before AddLine, while the last row is still the previous
        // level; afterwards the new level would name itself as its next. The count check spares
        // the first level, which has no predecessor.
        if (mRows.Count > 0)
            mRows[^1].NextLevel = id;
        // Victory goes in front of the given stars, so a call lists two conditions and the row
        // holds three.
        AddLine(
            new(
                id,
                chapter: place.Chapter,
                isBoss: isBoss ? 1 : 0,
                levelIndex: place.Index,
                mapFile: $"Map{place.Chapter:00}{place.Index:00}0",
                conditionIds: [Victory, .. stars],
                mapName: background,
                firstDropGroup: reward,
                attMaxCount: heroes
            )
        );
    }
}
