/*
 * Moves one hero a single cell in the squad's direction through MotionAction's checks, and passes
 * a completed move on to the hub as well as to the event bus.
 */
namespace Varnholt.Combat;

/// <summary>One hero's share of a step of the squad.</summary>
public sealed class MotionDirectionAction() : AnnouncedMotionAction(MotionEvents.SquadStep)
{
    public bool ApplyMoveDirectionActionOp(eMoveDirection motionDir)
    {
        // This point and the closing one fire even when the step is refused.
        Fire(ActionPointType.PreAllMoveStart);
        var step = motionDir.Step();
        var moved =
            step != (0, 0) && ApplyUpdateEntityPos(Grid, Creator.CellX + step.X, Creator.CellY + step.Y, bInit: false);
        Fire(ActionPointType.OnAllMoveEnd);
        return moved;
    }

    protected override void OnMoveFromTo(int fromX, int fromY, int toX, int toY)
    {
        base.OnMoveFromTo(fromX, fromY, toX, toY);
        Hub.RoundOnMove(Creator.Guid, fromX, fromY, toX, toY);
    }
}
