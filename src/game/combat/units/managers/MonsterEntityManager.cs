namespace Varnholt.Combat;

/// <summary>The monsters and bosses. Of equally fast ones the farthest acts first, and in a row the leftmost.</summary>
public sealed class MonsterEntityManager : CampManager<MonsterBody>
{
    public IReadOnlyList<MonsterBody> OrderMonsters => Order;

    /// <summary>The boss that joined last, dead or alive.</summary>
    public MonsterBody? BigBoss { get; private set; }

    protected override (int, int) PositionKey(MonsterBody unit) => (-unit.CellY, unit.CellX);

    protected override void EntityAttached(MonsterBody entity)
    {
        base.EntityAttached(entity);
        if (entity.Is(eCombatEntityType.Boss))
            BigBoss = entity;
    }

    protected override void EntityDetached(MonsterBody entity)
    {
        base.EntityDetached(entity);
        if (BigBoss == entity)
            BigBoss = null;
    }
}
