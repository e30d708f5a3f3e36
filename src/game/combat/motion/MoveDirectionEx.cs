/*
 * Turns a direction into a one-cell step, with Y growing upwards; a value outside the four
 * directions gives no movement.
 */
namespace Varnholt.Combat;

/// <summary>Directions as steps on the board.</summary>
public static class MoveDirectionEx
{
    public static (int X, int Y) Step(this eMoveDirection direction) =>
        direction switch
        {
            eMoveDirection.Up => (0, 1),
            eMoveDirection.Down => (0, -1),
            eMoveDirection.Left => (-1, 0),
            eMoveDirection.Right => (1, 0),
            _ => (0, 0),
        };
}
