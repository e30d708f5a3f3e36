namespace TavrelFramework;

/// <summary>A set of the steps that a search may take.</summary>
[Flags]
public enum ePathDirectionFlag
{
    UnMove = 1 << ePathDirection.UnMove,
    BackLeft = 1 << ePathDirection.BackLeft,
    Back = 1 << ePathDirection.Back,
    RightBack = 1 << ePathDirection.RightBack,
    Left = 1 << ePathDirection.Left,
    Right = 1 << ePathDirection.Right,
    LeftFront = 1 << ePathDirection.LeftFront,
    Front = 1 << ePathDirection.Front,
    FrontRight = 1 << ePathDirection.FrontRight,
}
