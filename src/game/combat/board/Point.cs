namespace Varnholt;

/// <summary>
/// A cell of the board, or an offset from one: x is the column, y the row counted from the heroes' end. Points are
/// shared by reference, and only the <c>Equals</c> overloads here compare their coordinates.
/// </summary>
public sealed class Point(int x, int y) : IPoolable, TavrelFramework.IPoolSlot
{
    private TavrelFramework.IPrecisPool? mIdleIn;

    TavrelFramework.IPrecisPool? TavrelFramework.IPoolSlot.IdleIn
    {
        get => mIdleIn;
        set => mIdleIn = value;
    }

    /// <summary>Shared, like <see cref="One"/>: whoever needs to move it takes a <see cref="Clone"/>.</summary>
    public static readonly Point Zero = new(0, 0);
    public static readonly Point One = new(1, 1);

    public int x = x;
    public int y = y;

    public Point()
        : this(0, 0) { }

    public string PoolType => "CommonPoint";

    public static Point operator +(Point left, Point right) => new(left.x + right.x, left.y + right.y);

    public static Point operator -(Point left, Point right) => new(left.x - right.x, left.y - right.y);

    public void Set(Point other) => Set(other.x, other.y);

    public void Set(int x, int y) => (this.x, this.y) = (x, y);

    /// <summary>Takes a pair of coordinates; any other array leaves the point as it is.</summary>
    public void Set(int[]? pair)
    {
        if (pair is [int column, int row])
            Set(column, row);
    }

    public void Add(int dx, int dy) => Set(x + dx, y + dy);

    public Point Reset()
    {
        Set(0, 0);
        return this;
    }

    public Point Clone() => new(x, y);

    public bool Equals(Point? other) => other != null && Equals(other.x, other.y);

    public bool Equals(int x, int y) => this.x == x && this.y == y;

    public override string ToString() => $"({x},{y})";
}
