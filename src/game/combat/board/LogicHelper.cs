/*
 * Sorts a level map code by number range, testing the highest bound first: 9,999,999 is a monster,
 * 10,000,000 an obstacle, 20,000,000 a spawn group.
 */
using Varnholt;

/// <summary>Reads the codes of a level map.</summary>
public static class LogicHelper
{
    private const int FirstObstacleId = 10_000_000;
    private const int FirstSpawnGroupId = 20_000_000;

    public static eMapEntityType GetObjTypeById(int id) =>
        id switch
        {
            >= FirstSpawnGroupId => eMapEntityType.FreshMonsterCondition,
            >= FirstObstacleId => eMapEntityType.Obstacle,
            _ => eMapEntityType.Body,
        };
}
