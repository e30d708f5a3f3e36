/*
 * Finds cells on the board, which is stored as columns, so a cell is reached as cells[x][y]. Path
 * searches get a wall grid built from the living units, and the row search gathers free cells
 * ahead of a unit. The spiral exists twice, as a lazy sequence behind Spiral and SpiralForeach and
 * as plain loops in FirstInSpiral, and both must visit cells in the same order.
 */
using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>Searches over the board: walls for a path, free cells ahead of a unit, the spiral around a spot.</summary>
public static class CombatMapGridHelper
{
    /// <summary>How many rows beyond its last ring the spiral goes on for spawns and drops.</summary>
    public const int SpiralExtraRows = 4;

    private static readonly TileGrid tgrid = new();

    /// <summary>The board as that unit can walk it. There is one grid: finish a search before asking again.</summary>
    public static TileGrid MapGridToTileGrid(MapGrid mapGrid, CombatEntity entity)
    {
        tgrid.Init(mapGrid.Width, mapGrid.Height);
        foreach (var column in mapGrid.Cells)
        {
            foreach (var cell in column)
            {
                // The dead do not block. A cell that the unit itself covers stays open, even when
                // another living unit shares it, so its own footprint cannot wall it in.
                if (cell.IsFilld && !cell.CombatEntitys.Contains(entity))
                    tgrid.CreateWall(cell.X, cell.Y, 1, 1);
            }
        }
        return tgrid;
    }

    public static void GetRowEmptyCell(int y, List<Cell> outCells, MapGrid mapGrid)
    {
        outCells.Clear();
        foreach (var column in mapGrid.Cells)
        {
            // The row must lie on the board, since y is used as an index unchecked. A cell that
            // holds only dead units counts as empty.
            if (!column[y].IsFilld)
                outCells.Add(column[y]);
        }
    }

    /// <summary>Adds free cells row by row from the unit's own row forward, at random within a row.</summary>
    public static void RandomEntriyForwadGrid(CombatEntity? target, List<Cell> outCells, int count)
    {
        if (target is null)
            return;

        var grid = target.Context.Map.MapGrid;
        var step = target.CampsFaceDirection == eCampsFaceDirection.Down ? -1 : 1;
        using var loan = Borrowed.List(out List<Cell> free);
        // The list is not cleared, so count is the size it may grow to, not the number to add:
        // with 2 cells already in it and a count of 5, at most 3 are added. Fewer come if the
        // board's edge is reached first.
        for (var y = target.CellY; y >= 0 && y < grid.Height && outCells.Count < count; y += step)
        {
            GetRowEmptyCell(y, free, grid);
            while (free.Count > 0 && outCells.Count < count)
            {
                var index = CombatRandomUtils.Next(0, free.Count);
                outCells.Add(free[index]);
                // Taking the cell out of the row's list keeps it from being drawn twice.
                free.RemoveAt(index);
            }
        }
    }

    /// <summary>Visits the cells of <see cref="Spiral"/> until <paramref name="func"/> answers false.</summary>
    public static void SpiralForeach(
        Cell[][] arr,
        int orginX,
        int orginY,
        int width,
        int height,
        Func<Cell, bool> func,
        int limitCol
    )
    {
        // limitCol is handed on as the number of extra rows, not as a limit on columns. The walk
        // is lazy, so stopping early leaves the remaining cells unvisited.
        foreach (var cell in Spiral(arr, orginX, orginY, width, height, limitCol))
        {
            if (!func(cell))
                return;
        }
    }

    /// <summary>A footprint, then clockwise rings around it, then whole rows above and below in turn.</summary>
    public static IEnumerable<Cell> Spiral(
        Cell[][] cells,
        int x,
        int y,
        int width,
        int height,
        int extraRows = SpiralExtraRows
    ) =>
        SpiralPlaces(cells.Length, x, y, width, height, extraRows)
            .Where(place => place.X >= 0 && place.X < cells.Length && place.Y >= 0 && place.Y < cells[0].Length)
            .Select(place => cells[place.X][place.Y]);

    /// <summary>
    /// The first cell of <see cref="Spiral"/> that <paramref name="accepts"/> takes, or null; the same walk, with
    /// nothing made for it.
    /// </summary>
    public static Cell? FirstInSpiral(
        Cell[][] cells,
        int originX,
        int originY,
        int width,
        int height,
        Func<Cell, bool> accepts,
        int extraRows = SpiralExtraRows
    )
    {
        var columns = cells.Length;
        var (left, right, bottom, top) = (originX, originX + width - 1, originY, originY + height - 1);
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
            if (Take(x, y) is { } cell)
                return cell;

        // There are enough rings to reach the farther side edge from the origin column. With 7
        // columns and origin column 2 that is max(2, 4) = 4 rings, which bring a footprint of
        // width 1 to columns -2 to 6. The board's height plays no part.
        for (var ring = 0; ring < Math.Max(originX, columns - 1 - originX); ring++)
        {
            (left, right, bottom, top) = (left - 1, right + 1, bottom - 1, top + 1);
            for (var x = left; x <= right; x++)
                if (Take(x, top) is { } cell)
                    return cell;
            // The top and bottom runs include the corners, so the side runs leave them out and no
            // cell is tried twice.
            for (var y = top - 1; y > bottom; y--)
                if (Take(right, y) is { } cell)
                    return cell;
            for (var x = right; x >= left; x--)
                if (Take(x, bottom) is { } cell)
                    return cell;
            for (var y = bottom + 1; y < top; y++)
                if (Take(left, y) is { } cell)
                    return cell;
        }

        // The bounds still hold the last ring. From row 3 with height 1, 4 rings end at rows -1
        // and 7, so the extra rows go 8, -2, 9, -3 and so on.
        for (var extra = 1; extra <= extraRows; extra++)
        {
            for (var side = 0; side < 2; side++)
            {
                var y = side == 0 ? top + extra : bottom - extra;
                // Each extra row runs from the origin column to the right edge, then from the
                // column left of it to the left edge.
                for (var x = originX; x < columns; x++)
                    if (Take(x, y) is { } cell)
                        return cell;
                for (var x = originX - 1; x >= 0; x--)
                    if (Take(x, y) is { } cell)
                        return cell;
            }
        }
        return null;

        // The bounds are checked first, so accepts is asked only about cells on the board and
        // places beyond the edge are passed over.
        Cell? Take(int x, int y) =>
            x >= 0 && x < columns && y >= 0 && y < cells[0].Length && accepts(cells[x][y]) ? cells[x][y] : null;
    }

    private static IEnumerable<(int X, int Y)> SpiralPlaces(
        int columns,
        int originX,
        int originY,
        int width,
        int height,
        int extraRows
    )
    {
        // Gives bare coordinates, some of them off the board, which Spiral filters out. Any change
        // to the order here must also be made in FirstInSpiral, or the two will pick different
        // cells.
        var (left, right, bottom, top) = (originX, originX + width - 1, originY, originY + height - 1);
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
            yield return (x, y);

        for (var ring = 0; ring < Math.Max(originX, columns - 1 - originX); ring++)
        {
            (left, right, bottom, top) = (left - 1, right + 1, bottom - 1, top + 1);
            for (var x = left; x <= right; x++)
                yield return (x, top);
            for (var y = top - 1; y > bottom; y--)
                yield return (right, y);
            for (var x = right; x >= left; x--)
                yield return (x, bottom);
            for (var y = bottom + 1; y < top; y++)
                yield return (left, y);
        }

        for (var extra = 1; extra <= extraRows; extra++)
        {
            // The row above comes before the row below at the same distance, as with side 0 and 1
            // in FirstInSpiral.
            foreach (var y in new[] { top + extra, bottom - extra })
            {
                for (var x = originX; x < columns; x++)
                    yield return (x, y);
                for (var x = originX - 1; x >= 0; x--)
                    yield return (x, y);
            }
        }
    }
}
