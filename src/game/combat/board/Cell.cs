namespace Varnholt.Combat;

/// <summary>One square of the board, with every unit that covers it.</summary>
public sealed class Cell : Entity
{
    public int X { get; private set; }
    public int Y { get; private set; }
    public MapRow? MapRow { get; private set; }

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

    public void AddCombatEntitys(CombatEntity entity) => CombatEntitys.Add(entity);

    public void RemoveCombatEntitys(CombatEntity entity) => CombatEntitys.Remove(entity);

    public override void Dispose()
    {
        base.Dispose();
        CombatEntitys.Clear();
        (X, Y, MapRow) = (0, 0, null);
    }

    public override string ToString() => $"X:{X} Z:{Y}";
}
