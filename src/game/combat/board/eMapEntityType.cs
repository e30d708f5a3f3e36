namespace Varnholt;

/// <summary>What a code of a level map stands for.</summary>
public enum eMapEntityType
{
    Body = 0,
    Obstacle = 1,
    FreshMonsterCondition = 2,
}
