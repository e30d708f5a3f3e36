namespace Varnholt.Combat;

/// <summary>
/// The loot of a fight: what dead monsters lay on the board, who picks it up, and the first-clear reward.
/// </summary>
public sealed partial class CombatDrop
{
    private const int NoHero = -1;

    private readonly List<DropItemEntity> mDropItems = [];
    private readonly Dictionary<int, List<DropItemEntity>> mMonsterDropRows = [];
    private CombatContext? mContext;

    // Made once: a death rolls its drops inside the round.
    private Action<List<DropRow>>? mFliterDropItem;
    private Predicate<DropRow>? mIsHeldBack;

    // The monsters that have died in this fight. Some items only start to drop after a number of them.
    private int mCurDropCount;

    /// <summary>What lies on the board, oldest first.</summary>
    public IReadOnlyList<DropItemEntity> DropItems => mDropItems;

    /// <summary>How many of each item have been laid on the board in this fight.</summary>
    public Dictionary<int, int> Statistics { get; } = [];
    public Dictionary<int, int> FirstDropItems { get; } = [];

    /// <summary>The hero that the first clear unlocked; not above 0 when there is none.</summary>
    public int UnlockHeroId { get; private set; }

    public void Init(CombatContext context)
    {
        (mContext, mCurDropCount) = (context, 0);
        EventHandler.Register<int, int, int>(GameEvents.MoveDirectionEnterCell, OnSquadStep);
        EventHandler.Register<int, int, int>(GameEvents.ReposEntityEnterCell, OnReposition);
        EventHandler.Register<int>(GameEvents.ViewGridExitScreen, OnRowLeftScreen);
        EventHandler.Register<int, int, int>(GameEvents.Died, OnMosterDead);
    }

    public void Clear()
    {
        EventHandler.Unregister<int, int, int>(GameEvents.MoveDirectionEnterCell, OnSquadStep);
        EventHandler.Unregister<int, int, int>(GameEvents.ReposEntityEnterCell, OnReposition);
        EventHandler.Unregister<int>(GameEvents.ViewGridExitScreen, OnRowLeftScreen);
        EventHandler.Unregister<int, int, int>(GameEvents.Died, OnMosterDead);

        foreach (var monsterGuid in mMonsterDropRows.Keys.ToArray())
            ReleaseDropItem(monsterGuid);
        mDropItems.ForEach(DropItemEntity.Pool.Release);
        mDropItems.Clear();
        Statistics.Clear();
        FirstDropItems.Clear();
        (mContext, UnlockHeroId) = (null, NoHero);
    }

    /// <summary>
    /// What that monster laid and nobody has picked yet, for the playback to show when it gets to the death.
    /// </summary>
    public List<DropItemEntity> GetDropItem(int monsterGuid)
    {
        if (!mMonsterDropRows.TryGetValue(monsterGuid, out var drops))
            mMonsterDropRows.Add(monsterGuid, drops = ListPool<DropItemEntity>.Get());
        return drops;
    }

    public void ReleaseDropItem(int monsterGuid)
    {
        if (mMonsterDropRows.Remove(monsterGuid, out var drops))
            ListPool<DropItemEntity>.Release(drops);
    }

    /// <summary>
    /// Grants the reward of a level that is won for the first time. Call it before the win is recorded.
    /// </summary>
    public void FirstPassDrop(int level)
    {
        if (ChapterData.Inst.IsPass(level) || ChapterIndexTable.Get(level) is not { } row)
            return;

        DropMod
            .Inst.Drop(row.FirstDropGroup, 1, null)
            .ForEach(
                (item, count) =>
                {
                    FirstDropItems[item] = FirstDropItems.GetValueOrDefault(item) + count;
                    ItemHelper.AddItem(item, count);
                }
            );
        UnlockHeroId = ChapterData.Inst.UnLockHeroId(level, true);
    }

    public void MonsterDrop(int guid, List<DropItemEntity> outList)
    {
        if (mContext is null)
        {
            CombatLog.Error("CombatDrop MonsterDrop Context is null. Please Init.");
            return;
        }
        if (mContext.GetMonster(guid) is not { } monster)
            return;

        mCurDropCount++;
        if (FliterMonsterDrop(ChapterData.Inst.PlayLevel, monster.TabId) is { } loot)
            LayAround(monster, DropMod.Inst.LevelDrop(loot, mFliterDropItem ??= FliterDropItem), outList);
        else
            Logger.Log($"CombatDrop MonsterDrop Can't find monsterDrop. monster TabId={monster.TabId}");
    }

    // Looked up at every death, inside the round: a loop, where a lambda would allocate its closure each time.
    private static MonsterDropRow? FliterMonsterDrop(int level, int monsterId)
    {
        foreach (var row in MonsterDropTable.rows)
        {
            if (row.ChapterIndex == level && ContainId(row.MonsterIds, monsterId))
                return row;
        }
        return null;
    }

    private static bool ContainId(int[]? ids, int id) => ids is not null && ids.Contains(id);

    private void OnMosterDead(int victimGuid, int killerGuid, int skillId)
    {
        ReleaseDropItem(victimGuid);
        MonsterDrop(victimGuid, GetDropItem(victimGuid));
    }

    // Takes out the rows that are not due yet, and those whose item has dropped as often as it may in one fight.
    private void FliterDropItem(List<DropRow> candidates) => candidates.RemoveAll(mIsHeldBack ??= IsHeldBack);

    private bool IsHeldBack(DropRow row) =>
        row.StartPos > mCurDropCount || (row.DropCount > 0 && GetCurDropCount(row.ItemId) >= row.DropCount);

    private int GetCurDropCount(int itemId) =>
        Statistics.GetValueOrDefault(itemId) + DropMod.Inst.GetCurDropCount(itemId);

    // Each item takes the first free cell of the spiral around the monster, which the items before it have filled.
    private void LayAround(MonsterBody monster, TavrelFramework.MultiMap<int, int> items, List<DropItemEntity> laid)
    {
        // Most deaths drop nothing, and they happen inside the round: nothing is made for them.
        if (items.Count > 0)
            LayEach(monster, items, laid);
    }

    private void LayEach(MonsterBody monster, TavrelFramework.MultiMap<int, int> items, List<DropItemEntity> laid)
    {
        var (cells, x, y, width, height) = (
            monster.Context.Map.MapGrid.Cells,
            monster.CellX,
            monster.CellY,
            monster.Width,
            monster.Height
        );
        bool IsFree(Cell cell) => !cell.IsFilldCondition(monster.Guid) && !ExisitPoint(cell.X, cell.Y);
        Func<Cell, bool> isFree = IsFree;
        items.ForEach(
            (item, count) =>
            {
                if (CombatMapGridHelper.FirstInSpiral(cells, x, y, width, height, isFree) is { } cell)
                    laid.Add(CreateEntity(item, count, cell));
                else
                    CombatLog.Error($"CombatDrop MonsterDrop find pos error!. item={item}, count={count}");
            }
        );
    }

    private DropItemEntity CreateEntity(int itemId, int count, Cell cell)
    {
        var drop = DropItemEntity.Pool.Get();
        (drop.guid, drop.tabId, drop.count) = (IdFactory.NewInstanceId(), itemId, count);
        (drop.itemType, drop.x, drop.y) = (ItemTable.Get(itemId)?.Type ?? 0, cell.X, cell.Y);
        mDropItems.Add(drop);
        StatisticsEntity(drop);
        return drop;
    }

    private void StatisticsEntity(DropItemEntity drop) =>
        Statistics[drop.tabId] = Statistics.GetValueOrDefault(drop.tabId) + drop.count;

    private bool ExisitPoint(int x, int y) => FindDropAt(x, y) is not null;

    private DropItemEntity? FindDropAt(int x, int y)
    {
        foreach (var drop in mDropItems)
        {
            if (drop.x == x && drop.y == y)
                return drop;
        }
        return null;
    }
}
