/*
 * Holds a normal and a debug value side by side for each setting; which of the two applies is left
 * to the caller. Init adds the rows and then indexes them by name. Both Get overloads read that
 * index, the enum one through ToString, and give null for a name without a row.
 */
namespace Varnholt;

/// <summary>The game's switches and a new player's first values.</summary>
public sealed class InitGameTable : TableBase<InitGameTable, InitGameRow>
{
    private readonly Dictionary<string, InitGameRow> mStrRows = [];

    public static InitGameRow? Get(string key) => Singleton.mStrRows.GetValueOrDefault(key);

    public static InitGameRow? Get(InitGameType type) => Get(type.ToString());

    protected override void Init()
    {
        Add(InitGameType.DebugLevel, 0, debug: 1);
        Add(InitGameType.CloseGuide, 0, debug: 1);
        Add(InitGameType.ClosePlot, 0, debug: 1);
        Add(InitGameType.Gold, 2000, debug: 2000000);
        Add(InitGameType.Diamond, 50, debug: 200000);
        Add(InitGameType.Heros, [100100, 100200], debug: [100100, 100200, 100400, 100300, 100500, 100600]);
        Add(InitGameType.Seat, [100100, 0, 100200]);
        Add(InitGameType.SeatInitPos, [1, 4]);
        // Paired by position with LockHeroOrder, so the two must stay equally long: level 100100
        // goes with hero 100400, and 100700 with 100600.
        Add(InitGameType.LockLevelOrder, [100100, 100200, 100300, 100700]);
        Add(InitGameType.LockHeroOrder, [100400, 100300, 100500, 100600]);
        Add(InitGameType.FirstLevel, 100100);
        Add(InitGameType.BattleButtonType, 1);
        Add(InitGameType.ReviveTimes, 5);
        Add(InitGameType.ReviveItems, [30100, 20101]);
        Add(InitGameType.ReviveCosts, [1, 20]);
        Add(InitGameType.TurnEmptyType, 2);
        Add(InitGameType.DamageText, 1);
        Add(InitGameType.AttShowArea, 0);
        Add(InitGameType.LevelProgressMonster, 70);
        Add(InitGameType.LevelProgressGrid, 30);
        Add(InitGameType.LevelProgressGridRatio, 60);
        Add(InitGameType.SkillRefreshLevel, 4);
        Add(InitGameType.MaxOpenChapter, 3);

        // Has to follow the Add calls, since a row added afterwards would be missing from the name
        // index. A repeated name throws here.
        foreach (InitGameRow row in dicRows.Values)
            mStrRows.Add(row.Enum, row);
    }

    private void Add(InitGameType type, int value, int? debug = null) =>
        AddLine(new((int)type, type.ToString(), intValue: value, intValueDebug: debug ?? value));

    /// <summary>
    /// Without a debug array both properties hold the same instance, so a write through one shows
    /// in the other.
    /// </summary>
    private void Add(InitGameType type, int[] values, int[]? debug = null) =>
        AddLine(new((int)type, type.ToString(), intArrValue: values, intArrValueDebug: debug ?? values));
}
