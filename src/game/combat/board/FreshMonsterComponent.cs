namespace Varnholt.Combat;

/// <summary>
/// Brings monsters in during the fight. An entry waits until the red line reaches its row, is then announced by a
/// sign, and enters at the end of the monsters' turn. Summoned monsters skip the waiting.
/// </summary>
public sealed class FreshMonsterComponent : Component
{
    private const int RedLineTrigger = 1;

    private readonly List<FreshTriggerCell> mRedlineTriggers = [];
    private readonly List<FreshTriggerCell> mRedlineRunningTriggers = [];

    public CombatContext Content =>
        Entity as CombatContext ?? throw new InvalidOperationException("The spawner is in no fight.");

    /// <summary>
    /// The monsters that stand between the player and a win: those waiting, and those that found no room.
    /// </summary>
    public int AliveCount
    {
        get
        {
            var count = mRedlineTriggers.Count;
            foreach (var entry in mRedlineRunningTriggers)
                count += entry.IsOverdue ? 1 : 0;
            return count;
        }
    }

    public bool HasMonster => AliveCount > 0;

    /// <summary>Sets up the spawn group whose code stands at that cell of the level map.</summary>
    public void Add(int group, int x, int y)
    {
        var rows = FreshMonsterTable.rows.FindAll(row => row.Group == group);
        if (rows.Count == 0)
            Logger.Error($"[FreshMonsterComponent] add condition error id={group} is not found!");

        foreach (var row in rows)
        {
            if (row.TriggerType == RedLineTrigger)
                mRedlineTriggers.Add(
                    TakeEntry(y + row.TriggerParam - 1, x + row.OffsetX, y + row.OffsetY, row.MonsterId, row.HasSign)
                );
            else
                Logger.Error(
                    $"[FreshMonsterComponent] add condition triggerType not support id={group}, type={row.TriggerType}!"
                );
        }
    }

    /// <summary>Queues a summoned monster, whose sign is already up.</summary>
    public void AddToRunning(int x, int y, int monsterId) =>
        mRedlineRunningTriggers.Add(TakeEntry(0, x, y, monsterId, hasSign: 1));

    public void OnLineMoved()
    {
        var fired = 0;
        for (var index = 0; index < mRedlineTriggers.Count; index++)
        {
            var entry = mRedlineTriggers[index];
            if (entry.redLineId > Content.Map.RedLine)
                continue;

            if (entry.hasSign > 0)
                PutUpSign(entry, fired);
            fired++;
            mRedlineRunningTriggers.Add(entry);
            mRedlineTriggers.RemoveAt(index--);
        }
    }

    /// <summary>Places the announced monsters, the last first. One that finds no room tries again next round.</summary>
    public void TurnRundEnd()
    {
        var placed = 0;
        for (var index = mRedlineRunningTriggers.Count - 1; index >= 0; index--)
        {
            var entry = mRedlineRunningTriggers[index];
            var row = HeroTable.Get(entry.monsterId);
            if (FindRoom(entry, row?.Width ?? 1, row?.Height ?? 1) is not { } cell)
            {
                entry.IsOverdue = true;
                continue;
            }

            if (entry.hasSign > 0)
                RecordSign(entry, placed, isDel: true);
            placed++;
            Content.AddDynamicMonster(entry.monsterId, cell.X, cell.Y);
            mRedlineRunningTriggers.RemoveAt(index);
            CombatPool.Singleton.ReleaseLogic(entry);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var entry in mRedlineTriggers.Concat(mRedlineRunningTriggers))
            CombatPool.Singleton.ReleaseLogic(entry);

        mRedlineTriggers.Clear();
        mRedlineRunningTriggers.Clear();
    }

    private static FreshTriggerCell TakeEntry(int redLineId, int x, int y, int monsterId, int hasSign)
    {
        var entry = CombatPool.Singleton.GetLogic<FreshTriggerCell>(nameof(FreshTriggerCell));
        entry.Init(redLineId, x, y, monsterId, hasSign);
        return entry;
    }

    private static void RecordSign(FreshTriggerCell entry, int index, bool isDel) =>
        CombatCmdHubMod.Singleton.OnMonsterSign(
            index,
            entry.x,
            entry.y,
            entry.monsterId,
            CombatCmdMonsterSign.RedLineSign,
            isDel
        );

    private void PutUpSign(FreshTriggerCell entry, int index)
    {
        if (FindRoom(entry, 1, 1) is not { } cell)
            return;

        (entry.x, entry.y) = (cell.X, cell.Y);
        RecordSign(entry, index, isDel: false);
    }

    private Cell? FindRoom(FreshTriggerCell entry, int width, int height)
    {
        var grid = Content.Map.MapGrid;
        return CombatMapGridHelper
            .Spiral(grid.Cells, entry.x, entry.y, 1, 1)
            .FirstOrDefault(cell => grid.IsFree(cell.X, cell.Y, width, height));
    }
}
