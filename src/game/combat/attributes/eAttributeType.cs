namespace Varnholt.Combat;

/// <summary>The fighting values of a unit.</summary>
public enum eAttributeType
{
    Attack = 1,
    Defence = 2,
    Speed = 3,
    MaxHp = 4,
    CurrentHp = 5,
    CritPercentage = 6,
    CritTimes = 7,
    Resist = 8,
    MissPercentage = 9,
    BlockPercentage = 10,
    ComboPoints = 1002,
}
