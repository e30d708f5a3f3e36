namespace TavrelFramework;

/// <summary>One cell of a <see cref="TileGrid"/>, with what the running search knows about it.</summary>
public class Tile(int x, int y, bool isWall = false, Tile? parent = null)
{
    public int X { get; set; } = x;

    public int Y { get; set; } = y;

    public bool IsWall { get; set; } = isWall;

    /// <summary>The tile from which the search reached this one.</summary>
    public Tile? Parent { get; set; } = parent;

    /// <summary>The cost of the way from the start.</summary>
    public float G { get; set; }

    /// <summary>The estimated cost of the way to the end.</summary>
    public float H { get; set; }

    /// <summary>The sum of both costs.</summary>
    public float F { get; set; }

    public void UpdateParent(Tile parent, float g)
    {
        Parent = parent;
        G = g;
        F = H + g;
    }

    public void Reset()
    {
        IsWall = false;
        Parent = null;
        F = G = H = 0;
    }
}
