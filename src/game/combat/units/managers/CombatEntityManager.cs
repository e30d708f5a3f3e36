/*
 * Passes each unit that joins or leaves on to the manager of its concrete type. The inherited
 * Attach and Detach keep the full list by Guid and call the two overrides here, which update the
 * sorted list and then tell the unit. A unit of another type, such as a MechanismBody, is held in
 * the full list alone.
 */
namespace Varnholt.Combat;

/// <summary>Every unit of the fight, also sorted into heroes, monsters and obstacles.</summary>
public sealed class CombatEntityManager : EntityTypeManager<CombatEntity>
{
    public HeroEntityManager HeroMgr { get; } = new();
    public MonsterEntityManager MonsterMgr { get; } = new();
    public EntityTypeManager<ObstacleEntity> ObstacleMgr { get; } = new();

    /// <summary>Fixes both turn orders from where the units stand now.</summary>
    public void CreateOrder() => _ = (HeroMgr.OrderHeros, MonsterMgr.OrderMonsters);

    protected override void EntityAttached(CombatEntity entity)
    {
        if (entity is HeroBody hero)
            HeroMgr.Attach(hero);
        else if (entity is MonsterBody monster)
            MonsterMgr.Attach(monster);
        else if (entity is ObstacleEntity obstacle)
            ObstacleMgr.Attach(obstacle);

        // Comes last, so that the unit is already in both lists when its own handler runs.
        entity.HandleAttach();
    }

    protected override void EntityDetached(CombatEntity entity)
    {
        if (entity is HeroBody hero)
            HeroMgr.Detach(hero);
        else if (entity is MonsterBody monster)
            MonsterMgr.Detach(monster);
        else if (entity is ObstacleEntity obstacle)
            ObstacleMgr.Detach(obstacle);

        entity.HandleDetach();
    }
}
