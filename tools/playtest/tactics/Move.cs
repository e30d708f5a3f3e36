namespace Varnholt.Playtest;

/// <summary>What a player does with one round: a button of the bottom bar, or else a drag.</summary>
public readonly record struct Move(Order? Button, int HeroGuid = 0, int X = 0, int Y = 0)
{
    /// <summary>A drag onto another hero is a swap.</summary>
    public static Move Drag(int heroGuid, int x, int y) => new(Button: null, heroGuid, x, y);
}
