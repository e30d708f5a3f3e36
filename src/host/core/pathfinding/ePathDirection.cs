namespace TavrelFramework;

/// <summary>A step on the grid, numbered like the keys of a numeric keypad with the front at the top.</summary>
public enum ePathDirection
{
    UnMove = 0,
    BackLeft = 1,
    Back = 2,
    RightBack = 3,
    Left = 4,
    Right = 6,
    LeftFront = 7,
    Front = 8,
    FrontRight = 9,
}
