/*
 * Turns each outcome hook that MotionAction calls into one event on EventHandler. Which event that
 * is comes from the MotionEvents record that a subclass passes to the constructor, so subclasses
 * share this reporting and differ only in their record.
 */
namespace Varnholt.Combat;

/// <summary>A motion that tells the event bus of each of its outcomes.</summary>
public abstract class AnnouncedMotionAction(MotionEvents events) : MotionAction
{
    protected override void OnOverRedLine(int x, int y, int baseUpLine) =>
        EventHandler.Execute(events.OverRedLine, Creator.Guid, baseUpLine);

    /// <summary>
    /// The line sent is the last row still allowed: with a red line of 5 and 2 rows back it is 3,
    /// and row 2 was refused.
    /// </summary>
    protected override void OnDownRedLine(int x, int y, int baseBackLine) =>
        EventHandler.Execute(events.BehindRedLine, Creator.Guid, baseBackLine);

    protected override void OnDontMoveOutOfArea() => EventHandler.Execute(events.OffBoard, Creator.Guid);

    protected override void OnDontMoveEntitySeated(int seatX, int seatY) =>
        EventHandler.Execute(events.CellTaken, Creator.Guid, seatX, seatY);

    protected override void OnNoMoved() =>
        EventHandler.Execute(events.NoMove, Creator.Guid, Creator.CellX, Creator.CellY);

    /// <summary>
    /// Runs before the unit's position is updated, so a listener that reads the unit still finds
    /// the old cell.
    /// </summary>
    protected override void OnMoveFromTo(int fromX, int fromY, int toX, int toY) =>
        EventHandler.Execute(events.Moved, Creator.Guid, fromX, fromY, toX, toY);

    protected override void OnLeaveCell(Cell c) => EventHandler.Execute(events.LeftCell, Creator.Guid, c.X, c.Y);

    protected override void OnEnterCell(Cell c) => EventHandler.Execute(events.EnteredCell, Creator.Guid, c.X, c.Y);
}
