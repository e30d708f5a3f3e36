namespace Varnholt;

/// <summary>What a star asks of a fight.</summary>
public enum eStarConditionType
{
    ClearAllEnemy = 1,
    Round = 2,
    EntityDead = 3,
    EntityCount = 4,
    EntityProfession = 5,
    BeHurtCount = 6,
}
