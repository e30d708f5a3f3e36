namespace Varnholt.Combat;

/// <summary>The one procedure behind every change of a unit's cell. Its kinds differ in how they report it.</summary>
public abstract class MotionAction : ActionExecution
{
    /// <param name="bInit">It is the unit's first placement, so there is no cell to leave.</param>
    public bool ApplyUpdateEntityPos(MapGrid grid, int x, int y, bool bInit) =>
        CheckRedLine(grid, x, y) && CheckEntityPos(grid, x, y) && SetEntityPos(grid, x, y, bInit);

    /// <summary>A hero must stay in its band of rows around the red line.</summary>
    public bool CheckRedLine(MapGrid grid, int x, int y)
    {
        if (Creator is not HeroBody)
            return true;

        var firstRowBeyond = grid.Map.RedLine + Creator.SpaceBasedRedLineForward;
        var lastRowAllowed = grid.Map.RedLine - Creator.SpaceBasedRedLineBack;
        if (y >= firstRowBeyond)
            OnOverRedLine(x, y, firstRowBeyond);
        else if (y < lastRowAllowed)
            OnDownRedLine(x, y, lastRowAllowed);
        else
            return true;
        return false;
    }

    public bool CheckEntityPos(MapGrid grid, int x, int y)
    {
        if (!grid.Contains(x, y, Creator.Width, Creator.Height))
            OnDontMoveOutOfArea();
        else if (grid.FindBlockedCell(x, y, Creator.Width, Creator.Height, Creator) is not null)
            OnDontMoveEntitySeated(x, y);
        else
            return true;
        return false;
    }

    /// <summary>
    /// Moves the unit without any check. Cells that it covers before and after are neither left nor entered.
    /// </summary>
    public bool SetEntityPos(MapGrid grid, int x, int y, bool bInit)
    {
        var (fromX, fromY) = (Creator.CellX, Creator.CellY);
        var footprint = Creator.UseCellsBasedPos;
        if ((x, y) == (fromX, fromY))
        {
            OnNoMoved();
            return footprint.Count == 1;
        }

        for (var index = 0; index < footprint.Count && !bInit; index++)
        {
            var (column, row) = (fromX + footprint[index].x, fromY + footprint[index].y);
            if (!Covers(x, y, column, row))
                OnLeaveCell(column, row);
        }

        for (var index = 0; index < footprint.Count; index++)
        {
            var (column, row) = (x + footprint[index].x, y + footprint[index].y);
            if (bInit || !Covers(fromX, fromY, column, row))
                OnEnterCell(column, row);
        }

        OnMoveFromTo(fromX, fromY, x, y);
        Creator.UpdatePosition(x, y);
        return true;
    }

    public void OnLeaveCell(int x, int y)
    {
        if (Grid.GetCell(x, y) is not { } cell)
            return;
        cell.RemoveCombatEntitys(Creator);
        OnLeaveCell(cell);
    }

    public void OnEnterCell(int x, int y)
    {
        if (Grid.GetCell(x, y) is not { } cell)
            return;
        cell.AddCombatEntitys(Creator);
        OnEnterCell(cell);
    }

    /// <summary>Deploying costs no round, so it sets off none of the skills that answer a drag or a swap.</summary>
    protected void FireInFight(ActionPointType point)
    {
        if (Creator.Context.IsStart)
            Fire(point);
    }

    protected virtual void OnOverRedLine(int x, int y, int baseUpLine) { }

    protected virtual void OnDownRedLine(int x, int y, int baseBackLine) { }

    protected abstract void OnDontMoveOutOfArea();

    protected abstract void OnDontMoveEntitySeated(int seatX, int seatY);

    protected abstract void OnNoMoved();

    protected abstract void OnMoveFromTo(int fromX, int fromY, int toX, int toY);

    protected abstract void OnLeaveCell(Cell c);

    protected abstract void OnEnterCell(Cell c);

    private bool Covers(int anchorX, int anchorY, int x, int y) =>
        x >= anchorX && x < anchorX + Creator.Width && y >= anchorY && y < anchorY + Creator.Height;
}
