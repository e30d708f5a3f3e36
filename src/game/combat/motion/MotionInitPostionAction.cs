/*
 * Places a unit through MotionAction's usual checks, but with the flag that skips leaving cells.
 * Refusals go to the log, and each cell entered raises an event.
 */
namespace Varnholt.Combat;

/// <summary>A unit's first placement. A refusal here is a fault in the level, so it is logged.</summary>
public sealed class MotionInitPostionAction : MotionAction
{
    public bool ApplyInitPosition(MapGrid grid, int x, int y) => ApplyUpdateEntityPos(grid, x, y, bInit: true);

    /// <summary>
    /// The line logged is the first row refused: a red line of 4 and 2 rows forward give 6. Only a
    /// hero can get here.
    /// </summary>
    protected override void OnOverRedLine(int x, int y, int baseUpLine) =>
        CombatLog.Error(
            $"[MotionInitPostionAction] OnOverRedLine, Obj={Creator.DebugName}, [{x},{y}] baseUpLine={baseUpLine}"
        );

    protected override void OnDownRedLine(int x, int y, int baseBackLine) =>
        CombatLog.Error(
            $"[MotionInitPostionAction] OnDownRedLine, Obj={Creator.DebugName}, [{x},{y}] baseBackLine={baseBackLine}"
        );

    protected override void OnDontMoveOutOfArea() =>
        Logger.Error("[MotionInitPostionAction] 构建地图配置错误，超出地图区域");

    protected override void OnDontMoveEntitySeated(int seatX, int seatY) =>
        Logger.Error($"[MotionInitPostionAction] 构建地图配置错误，当前坐标已占位, pos=({seatX}, {seatY})");

    /// <summary>
    /// A unit of several cells raises this once for each, after the cell has listed it.
    /// </summary>
    protected override void OnEnterCell(Cell c) =>
        EventHandler.Execute(GameEvents.InitEntityEnterCell, Creator.Guid, c.X, c.Y);

    /// <summary>
    /// A first placement skips the loop that leaves cells, so there is nothing to report.
    /// </summary>
    protected override void OnLeaveCell(Cell c) { }

    protected override void OnNoMoved() { }

    protected override void OnMoveFromTo(int fromX, int fromY, int toX, int toY) { }
}
