namespace TavrelFramework;

/// <summary>A reusable grid of tiles with walls, on which paths are searched. Rows count from the back.</summary>
public class TileGrid
{
    private readonly AStarWrapper mFinder = new();
    private int mCacheCols = 5;
    private int mCacheRows = 1024;
    private bool mbSetUp;

    /// <summary>The tiles by column and row. Only the first Width by Height of them are in use.</summary>
    public Tile[,] Map { get; private set; } = new Tile[0, 0];

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Init(int width, int height)
    {
        Width = width;
        Height = height;
        SetUp(width, height);
        ResetGrid();
    }

    public void SetUp(int cols, int rows)
    {
        if (!mbSetUp || mCacheCols < cols || mCacheRows < rows)
            MakeSetUp(cols, rows);
    }

    public void MakeSetUp(int cols, int rows)
    {
        mCacheCols = Math.Max(mCacheCols, cols);
        mCacheRows = Math.Max(mCacheRows, rows);
        Map = new Tile[mCacheCols, mCacheRows];
        for (var row = 0; row < mCacheRows; row++)
        {
            for (var col = 0; col < mCacheCols; col++)
                Map[col, row] = new Tile(col, row);
        }
        mbSetUp = true;
    }

    public void ResetGrid()
    {
        for (var row = 0; row < Height; row++)
        {
            for (var col = 0; col < Width; col++)
                Map[col, row].Reset();
        }
    }

    public void CreateWall(int col, int row, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        if (row + height > Height)
        {
            LogUtils.LogError($"[TileGrid:CreateWall] row>Height, row={row}, Height={Height}");
            return;
        }
        if (col + width > Width)
        {
            LogUtils.LogError($"[TileGrid:CreateWall] col>Width, col={col}, Width={Width}");
            return;
        }

        for (var y = row; y < row + height; y++)
        {
            for (var x = col; x < col + width; x++)
                Map[x, y].IsWall = true;
        }
    }

    /// <summary>Fills <paramref name="paths"/> with the steps from a to b in walking order, without a itself.</summary>
    /// <param name="bContainLast">Whether b is the last step, or the tile before it.</param>
    /// <param name="pathDirectionFlag">The allowed steps, as <see cref="ePathDirectionFlag"/> bits.</param>
    public bool FindPath(int aX, int aY, int bX, int bY, bool bContainLast, int pathDirectionFlag, List<Tile> paths)
    {
        paths.Clear();
        if (!IsInBounds(aY, aX) || !IsInBounds(bY, bX))
            return false;

        var start = Map[aX, aY];
        var end = Map[bX, bY];
        if (!mFinder.FindPath(start, end, Map, Width, Height, pathDirectionFlag))
            return false;

        for (var tile = bContainLast ? end : end.Parent; tile is not null && tile != start; tile = tile.Parent)
            paths.Add(tile);
        paths.Reverse();
        return true;
    }

    public bool IsInBounds(int row, int col) => row >= 0 && row < Height && col >= 0 && col < Width;

    public int GetTileIndex(int row, int col) => row * Width + col;
}
