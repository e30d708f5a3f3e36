using System.Runtime.InteropServices;

namespace Varnholt.Combat;

/// <summary>The cells of the board. Row 0 is the heroes' end, which is the last row of a level map.</summary>
public sealed partial class MapGrid(Map map) : Entity
{
    public Map Map { get; } = map;

    /// <summary>Indexed by column, then row.</summary>
    public Cell[][] Cells { get; private set; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }

    // Scratch for GatherUnitsAround, indexed by column and row; false between two calls.
    private bool[] mMet = [];

    // Each cell's list of units and their count, indexed as mMet is: a gathering looks at many cells, most of them
    // empty, and the counts tell which without a look at each cell's list.
    private List<CombatEntity>[] mUnitsOnCell = [];
    private int[] mUnitCounts = [];

    private CombatContext Context => Map.Context;

    public override void Init(object? initData)
    {
        base.Init(initData);
        if (Map.Settings.MapRows is not [_, ..] rows)
        {
            Logger.Error("[MapGrid:Init] Error, Map Setting Rows Is Empty");
            return;
        }

        MakeCells(rows);
        Map.OnMapCreated();
        MakeMapData(rows);
    }

    public Cell? GetCell(int x, int y) => Contains(x, y, 1, 1) ? Cells[x][y] : null;

    /// <summary>The cell at that place, or the edge cell nearest to a place off the board.</summary>
    public Cell GetNearestCell(int x, int y)
    {
        CombatHelper.CombatEntityPosToMapPos(0, 0, x, y, Width, Height, out var column, out var row);
        return Cells[column][row];
    }

    /// <summary>The cells at those offsets from a unit's anchor, each moved onto the board.</summary>
    public void GetCellsAround(CombatEntity unit, IReadOnlyList<Point> offsets, List<Cell> cells)
    {
        cells.Clear();
        for (var index = 0; index < offsets.Count; index++)
        {
            var offset = offsets[index];
            cells.Add(GetNearestCell(unit.CellX + offset.x, unit.CellY + offset.y));
        }
    }

    /// <summary>
    /// Adds to <paramref name="gathered"/> the units that stand on the cells at those offsets from a unit's anchor, in
    /// the order their cells are first met and then as each cell lists them. Each offset is moved onto the board, so an
    /// area that reaches off it meets its edge cells many times over: each cell is looked at once, and a unit whose
    /// mark is already <paramref name="gathering"/> is in already. A filter, where there is one, names the only units
    /// that may be added.
    /// </summary>
    public void GatherUnitsAround(
        CombatEntity unit,
        IReadOnlyList<Point> offsets,
        int gathering,
        IReadOnlyList<CombatEntity>? filter,
        List<CombatEntity> gathered
    )
    {
        if (Width == 0 || Height == 0)
            return;
        if (mMet.Length < Width * Height)
            mMet = new bool[Width * Height];
        var (x, y) = (unit.CellX, unit.CellY);
        var met = mMet.AsSpan(0, Width * Height);
        var counts = mUnitCounts.AsSpan(0, Width * Height);
        if (offsets is List<Point> list)
        {
            foreach (var offset in CollectionsMarshal.AsSpan(list))
            {
                var cell = CellIndex(x + offset.x, y + offset.y);
                if (counts[cell] > 0)
                    MeetAt(cell, met, gathering, filter, gathered);
            }
        }
        else
        {
            for (var index = 0; index < offsets.Count; index++)
            {
                var cell = CellIndex(x + offsets[index].x, y + offsets[index].y);
                if (counts[cell] > 0)
                    MeetAt(cell, met, gathering, filter, gathered);
            }
        }
        met.Clear();
    }

    private int CellIndex(int x, int y) => Math.Clamp(x, 0, Width - 1) * Height + Math.Clamp(y, 0, Height - 1);

    // Nothing moves while a gathering runs, so a cell's units are taken as the cell is first met. A cell without units
    // adds nobody however often it is met, so only cells with units are marked.
    private void MeetAt(
        int cell,
        Span<bool> met,
        int gathering,
        IReadOnlyList<CombatEntity>? filter,
        List<CombatEntity> gathered
    )
    {
        if (met[cell])
            return;
        met[cell] = true;
        var units = mUnitsOnCell[cell];
        for (var index = 0; index < units.Count; index++)
        {
            var unit = units[index];
            if (unit.GatheredIn == gathering || filter?.Contains(unit) == false)
                continue;
            unit.GatheredIn = gathering;
            gathered.Add(unit);
        }
    }

    public bool Contains(int x, int y, int width, int height) => FitsAcross(x, width) && FitsAlong(y, height);

    /// <summary>The whole rectangle lies on the board and holds nobody who lives.</summary>
    public bool IsFree(int x, int y, int width, int height)
    {
        if (!Contains(x, y, width, height))
            return false;

        for (var column = x; column < x + width; column++)
        {
            for (var row = y; row < y + height; row++)
            {
                if (Cells[column][row].IsFilld)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The first cell of a footprint that is in the way. Only its bottom row and left column are looked at, so a
    /// large unit can come to stand over a small one.
    /// </summary>
    public Cell? FindBlockedCell(int x, int y, int width, int height, CombatEntity? mover = null)
    {
        for (var column = x; column < x + width; column++)
        {
            if (IsInTheWay(Cells[column][y], mover))
                return Cells[column][y];
        }
        for (var row = y; row < y + height; row++)
        {
            if (IsInTheWay(Cells[x][row], mover))
                return Cells[x][row];
        }
        return null;
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var cell in Cells.SelectMany(column => column))
            cell.Dispose();
    }

    private static bool IsInTheWay(Cell cell, CombatEntity? mover) =>
        cell.IsFilld && !(cell.CombatEntitys is [var only] && only == mover);

    private bool FitsAcross(int x, int width) => x >= 0 && x <= Width - width;

    private bool FitsAlong(int y, int height) => y >= 0 && y <= Height - height;

    private void MakeCells(IReadOnlyList<MapRow> rows)
    {
        (Width, Height) = (rows[0].Cols.Length, rows.Count);
        Cells = new Cell[Width][];
        mUnitsOnCell = new List<CombatEntity>[Width * Height];
        mUnitCounts = new int[Width * Height];
        for (var x = 0; x < Width; x++)
        {
            Cells[x] = new Cell[Height];
            for (var y = 0; y < Height; y++)
            {
                Cells[x][y] = new Cell();
                Cells[x][y].Init(new CellInitParam(x, y, rows[Height - 1 - y]));
                mUnitsOnCell[x * Height + y] = Cells[x][y].CombatEntitys;
                Cells[x][y].CountOn(mUnitCounts, x * Height + y);
            }
        }
    }

    private void MakeMapData(IReadOnlyList<MapRow> rows)
    {
        for (var y = Height - 1; y >= 0; y--)
        {
            var row = rows[Height - 1 - y];
            for (var x = 0; x < row.Cols.Length; x++)
            {
                if (row.Cols[x] > 0)
                    FillCode(x, y, row, row.Cols[x]);
            }
        }
    }

    private void FillCode(int x, int y, MapRow row, int code)
    {
        switch (LogicHelper.GetObjTypeById(code))
        {
            case eMapEntityType.FreshMonsterCondition:
                Context.FreshMonsterComponent.Add(code, x, y);
                break;
            case eMapEntityType.Obstacle:
                FillObstacle(x, y, row, code);
                break;
            case eMapEntityType.Body:
                FillMonster(x, y, code);
                break;
            case var unknown:
                Logger.Error($"[MapGrid: MakeMapData] UnKnow MapObjType={unknown}");
                break;
        }
    }
}
