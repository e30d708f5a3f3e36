using TavrelFramework;

namespace Varnholt;

/// <summary>
/// Rolls and previews the groups of <see cref="DropTable"/>; granting the items is the caller's job. Every roll
/// refills one shared result, and every preview another, so use a result before asking for the next.
/// </summary>
public sealed class DropMod : ModelBase<DropMod>
{
    private const int MaxPlainWeight = 100_000;
    private const int MaxDepth = 2;

    private readonly Dictionary<int, List<DropRow>> mGroups = [];
    private readonly MultiMap<int, int> mDropList = new();
    private readonly Dictionary<int, int> mPreviewList = [];
    private Random Srand = new(0);

    public static bool IsRateId(int weight) => weight > MaxPlainWeight;

    public override void Init()
    {
        Logger.Log("DropMod Init success!");
        Srand = new Random(Seeds.Next());
        foreach (var group in DropTable.rows.GroupBy(row => row.DropId))
            mGroups[group.Key] = [.. group];
    }

    /// <summary>
    /// The group's own rows, or <paramref name="outList"/> with them appended; a new list for no group.
    /// </summary>
    public List<DropRow> GetGroup(int dropId, List<DropRow>? outList = null)
    {
        if (!mGroups.TryGetValue(dropId, out var rows))
            return [];

        outList?.AddRange(rows);
        return outList ?? rows;
    }

    /// <summary>Rolls a group a number of times, and gives one pair of item and count for each drop.</summary>
    /// <param name="filter">May remove rows from a group before each roll of it.</param>
    public MultiMap<int, int> Drop(int dropId, int count = 1, Action<List<DropRow>>? filter = null)
    {
        mDropList.Clear();
        for (int roll = 0; roll < count; roll++)
            CalcDrop(dropId, depth: 1, filter);
        return mDropList;
    }

    /// <summary>Rolls for one killed monster, which may drop nothing at all.</summary>
    public MultiMap<int, int> LevelDrop(MonsterDropRow row, Action<List<DropRow>>? filter = null) =>
        Drop(row.DropId, Srand.Next(100) < row.Rate ? row.DropCount : 0, filter);

    /// <summary>How many of an item the last roll, or the one under way, has dropped.</summary>
    public int GetCurDropCount(int itemId) => mDropList[itemId]?.Sum() ?? 0;

    public int GetDropCount(DropRow? row) =>
        row is null ? 0
        : row.MinCount < row.MaxCount ? Srand.Next(row.MinCount, row.MaxCount + 1)
        : row.MinCount;

    /// <summary>Each item that the group can give, with the greatest count of its first row.</summary>
    public Dictionary<int, int> Preview(int dropId)
    {
        mPreviewList.Clear();
        CalcPriview(dropId, depth: 1);
        return mPreviewList;
    }

    public Dictionary<int, int> Preview(IEnumerable<MonsterDropRow> rows)
    {
        mPreviewList.Clear();
        foreach (MonsterDropRow row in rows)
            CalcPriview(row.DropId, depth: 1);
        return mPreviewList;
    }

    private void CalcDrop(int dropId, int depth, Action<List<DropRow>>? filter)
    {
        var rows = ListPool<DropRow>.Get();
        GetGroup(dropId, rows);
        filter?.Invoke(rows);
        if (rows.Count == 1)
            DropItem(rows[0], depth + 1, filter);
        else
            DropSureRowsAndOnePick(rows, depth, filter);
        ListPool<DropRow>.Release(rows);
    }

    private void DropSureRowsAndOnePick(List<DropRow> rows, int depth, Action<List<DropRow>>? filter)
    {
        // An adaptive weight is asked for only once: asking uses up the item's chance for this round.
        var marks = ListPool<int>.Get(rows.Count);
        int total = 0;
        foreach (DropRow row in rows)
        {
            if (row.Weight < 0)
            {
                marks.Add(-1);
                DropItem(row, depth, filter);
            }
            else
            {
                total += WeightOf(row);
                marks.Add(total);
            }
        }

        if (total > 0)
            DropItem(rows[FirstAbove(marks, Srand.Next(total))], depth + 1, filter);
        ListPool<int>.Release(marks);
    }

    private static int WeightOf(DropRow row) =>
        IsRateId(row.Weight) ? Combat.CombatDropRate.Singleton.GetRate(row.ItemId, row.Weight) : row.Weight;

    // The last weighted row's mark is the total, which is above any draw.
    private static int FirstAbove(List<int> marks, int draw)
    {
        int index = 0;
        while (marks[index] <= draw)
            index++;
        return index;
    }

    private void DropItem(DropRow row, int depth, Action<List<DropRow>>? filter)
    {
        int count = GetDropCount(row);
        if (row.IsItem == 1)
        {
            mDropList.Add(row.ItemId, count);
        }
        else if (depth > MaxDepth)
        {
            Logger.Error($"DropItem Too many recursions! row={row.ID}, dropId={row.DropId}, count={depth}");
        }
        else
        {
            for (int roll = 0; roll < count; roll++)
                CalcDrop(row.ItemId, depth, filter);
        }
    }

    private void CalcPriview(int dropId, int depth)
    {
        foreach (DropRow row in GetGroup(dropId))
            PreviewItem(row, depth + 1);
    }

    private void PreviewItem(DropRow row, int depth)
    {
        if (row.IsItem == 1)
        {
            if (!IsRateId(row.Weight))
                mPreviewList.TryAdd(row.ItemId, row.MaxCount);
        }
        else if (depth > MaxDepth)
        {
            Logger.Error($"PreviewItem Too many recursions! row={row.ID}, dropId={row.DropId}, count={depth}");
        }
        else
        {
            CalcPriview(row.ItemId, depth);
        }
    }
}
