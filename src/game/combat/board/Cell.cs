namespace Varnholt.Combat;

/// <summary>One square of the board, with every unit that covers it.</summary>
public sealed class Cell : Entity
{
    public int X { get; private set; }
    public int Y { get; private set; }
    public MapRow? MapRow { get; private set; }

    // The board's count of units on each of its cells, where this cell's count is kept up to date.
    private int[]? mBoardCounts;
    private int mBoardIndex;

    /// <summary>The living and the dead, in the order they came.</summary>
    public List<CombatEntity> CombatEntitys { get; } = new(4);

    /// <summary>A living unit stands here.</summary>
    public bool IsFilld
    {
        get
        {
            foreach (var unit in CombatEntitys)
            {
                if (unit.IsAlive)
                    return true;
            }
            return false;
        }
    }

    public override void Init(object? initData)
    {
        base.Init(initData);
        if (initData is CellInitParam param)
            (X, Y, MapRow) = param;
    }

    /// <summary>There are units here, dead or alive, and that one is not among them.</summary>
    public bool IsFilldCondition(int selfGuid)
    {
        foreach (var unit in CombatEntitys)
        {
            if (unit.Guid == selfGuid)
                return false;
        }
        return CombatEntitys.Count > 0;
    }

    /// <summary>The first living unit here that is not the given one.</summary>
    public CombatEntity? FindLivingOtherThan(CombatEntity self)
    {
        foreach (var unit in CombatEntitys)
        {
            if (unit.IsAlive && unit != self)
                return unit;
        }
        return null;
    }

    public void AliveCombatEntitys(List<CombatEntity> outList) =>
        CombatEntitys.FindAll(outList, static unit => unit.IsAlive);

    public void AddCombatEntitys(CombatEntity entity)
    {
        CombatEntitys.Add(entity);
        TellBoard();
    }

    public void RemoveCombatEntitys(CombatEntity entity)
    {
        CombatEntitys.Remove(entity);
        TellBoard();
    }

    /// <summary>Keeps the count of units on this cell at that place of the board's counts from now on.</summary>
    public void CountOn(int[] boardCounts, int index)
    {
        (mBoardCounts, mBoardIndex) = (boardCounts, index);
        TellBoard();
    }

    public override void Dispose()
    {
        base.Dispose();
        CombatEntitys.Clear();
        TellBoard();
        mBoardCounts = null;
        (X, Y, MapRow) = (0, 0, null);
    }

    private void TellBoard()
    {
        if (mBoardCounts is not null)
            mBoardCounts[mBoardIndex] = CombatEntitys.Count;
    }

    public override string ToString() => $"X:{X} Z:{Y}";
}
