namespace Varnholt.Combat;

/// <summary>The two sides of a fight.</summary>
public enum eCamps
{
    Enemy = 0,
    Friend = 1,
}

/// <summary>What kind of thing a unit is. A unit has one flag; the unions serve as masks.</summary>
[Flags]
public enum eCombatEntityType
{
    UnKnow = 1,
    Hero = 2,
    Monster = 4,
    Boss = 8,
    MonsterOrBoss = Monster | Boss,
    BodyTypes = Hero | MonsterOrBoss,
    Obstacle = 16,
    Mechanism = 32,
    Nature = 64,
    AnyCanAttack = BodyTypes | Obstacle | Mechanism,
}

/// <summary>Whether a unit lives.</summary>
public enum eDeathState
{
    Alive = 0,
    Dead = 1,
}

/// <summary>The player operation that opened a round.</summary>
public enum eTurnRoundStartReason
{
    UpdateHero = 0,
    SwapHero = 1,
    MoveDir = 2,
    WaitRound = 3,
}

/// <summary>A step of the whole squad. Up is towards the far end of the board.</summary>
public enum eMoveDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

/// <summary>The way a camp looks along the board.</summary>
public enum eCampsFaceDirection
{
    None = 0,
    Up = 1,
    Down = 2,
}

/// <summary>How the distance between two units is measured.</summary>
public enum eMoveDistanceType
{
    RightAngle = 0,
    DiagonalDirect = 1,
    DiagonalAs1Step = 2,
}

/// <summary>The class of a hero or monster. Pastors heal where the others hurt.</summary>
public enum eProfessionType
{
    Warrior = 1,
    Archer = 2,
    Pastor = 3,
    Master = 4,
    Berserker = 5,
    Arbalester = 6,
}

/// <summary>Conditions that can hold a unit back.</summary>
[Flags]
public enum UnitFlags
{
    NotSelectable = 1,
    NonAttackable = 2,
    DisableMove = 4,
    Silenced = 8,
    Stunned = 16,
    Disarmed = 32,
    Confused = 64,
}
