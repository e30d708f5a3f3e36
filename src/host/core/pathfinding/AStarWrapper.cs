using static TavrelFramework.ePathDirectionFlag;

namespace TavrelFramework;

/// <summary>
/// The A* search of a <see cref="TileGrid"/>. Which of several ways a monster takes depends on the order of the
/// neighbours, on how ties are broken and on stopping as soon as the end is seen, so all three are rules of the game.
/// </summary>
public class AStarWrapper
{
    private readonly List<Tile> openList = [];
    private readonly List<Tile> closeList = [];
    private readonly List<Tile> surroundTiles = [];

    /// <summary>Searches for the end, and leaves the way back to the start in the tiles' parents.</summary>
    public bool FindPath(Tile start, Tile end, Tile[,] map, int mapWidth, int mapHeight, int pathDirectionFlag)
    {
        openList.Clear();
        closeList.Clear();
        openList.Add(start);

        while (FindMinFOfTile(openList) is { } current)
        {
            openList.Remove(current);
            closeList.Add(current);
            GetSurroundTiles(current, map, mapWidth, mapHeight, pathDirectionFlag, canCrossSide: true, surroundTiles);
            TileFilter(surroundTiles, closeList);
            foreach (var tile in surroundTiles)
                Reach(tile, current, end);

            if (openList.Contains(end))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Lists the neighbours that can be entered. A diagonal needs both of its straight steps allowed.
    /// </summary>
    /// <param name="canCrossSide">Whether a diagonal step may pass beside a wall.</param>
    public void GetSurroundTiles(
        Tile tile,
        Tile[,] map,
        int mapWidth,
        int mapHeight,
        int pathDirectionFlag,
        bool canCrossSide,
        List<Tile> list
    )
    {
        var allowed = (ePathDirectionFlag)pathDirectionFlag;
        var (x, y) = (tile.X, tile.Y);
        var front = allowed.HasTargetFlag(Front) && y < mapHeight - 1 ? map[x, y + 1] : null;
        var back = allowed.HasTargetFlag(Back) && y > 0 ? map[x, y - 1] : null;
        var right = allowed.HasTargetFlag(Right) && x < mapWidth - 1 ? map[x + 1, y] : null;
        var left = allowed.HasTargetFlag(Left) && x > 0 ? map[x - 1, y] : null;

        list.Clear();
        Offer(Diagonal(LeftFront, left, front));
        Offer(Diagonal(FrontRight, right, front));
        Offer(Diagonal(BackLeft, left, back));
        Offer(Diagonal(RightBack, right, back));
        Offer(front);
        Offer(back);
        Offer(left);
        Offer(right);

        Tile? Diagonal(ePathDirectionFlag direction, Tile? sideways, Tile? lengthways)
        {
            if (sideways is null || lengthways is null || !allowed.HasTargetFlag(direction))
                return null;
            return canCrossSide || !(sideways.IsWall || lengthways.IsWall) ? map[sideways.X, lengthways.Y] : null;
        }

        void Offer(Tile? neighbour)
        {
            if (neighbour is { IsWall: false })
                list.Add(neighbour);
        }
    }

    /// <summary>The cheapest tile, the earliest among equals; null when there is none.</summary>
    public Tile? FindMinFOfTile(List<Tile> openList)
    {
        Tile? best = null;
        foreach (var tile in openList)
        {
            if (tile.F < (best?.F ?? float.MaxValue))
                best = tile;
        }
        return best;
    }

    public void TileFilter(List<Tile> src, List<Tile> closeList)
    {
        for (var i = src.Count - 1; i >= 0; i--)
        {
            if (closeList.Contains(src[i]))
                src.RemoveAt(i);
        }
    }

    public float CalcG(Tile now, Tile parent)
    {
        var (dx, dy) = (now.X - parent.X, now.Y - parent.Y);
        return (float)Math.Sqrt(dx * dx + dy * dy) + parent.G;
    }

    public void CalcF(Tile now, Tile end)
    {
        now.H = Math.Abs(end.X - now.X) + Math.Abs(end.Y - now.Y);
        now.G = now.Parent is null ? 0 : CalcG(now, now.Parent);
        now.F = now.G + now.H;
    }

    private void Reach(Tile tile, Tile from, Tile end)
    {
        if (!openList.Contains(tile))
        {
            tile.Parent = from;
            CalcF(tile, end);
            openList.Add(tile);
            return;
        }

        var cost = CalcG(tile, from);
        if (cost < tile.G)
            tile.UpdateParent(from, cost);
    }
}
