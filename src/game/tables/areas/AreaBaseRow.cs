namespace Varnholt;

/// <summary>One row of an area grid.</summary>
public sealed class AreaBaseRow(int id, int[] cols, int me) : TableRowBase
{
    public const int Footprint = -1;
    public const int Outside = 0;
    public const int Inside = 1;
    public const int Anchor = 2;

    /// <summary>The row's number, from 1 at the top.</summary>
    public int ID { get; } = id;

    /// <summary>
    /// The cell codes. One above <see cref="Anchor"/> is step * 10000 + column * 100 + row of a path.
    /// </summary>
    public int[] Cols { get; } = cols;

    /// <summary>The column of the anchor cell, or -1 when it is in another row.</summary>
    public int Me { get; } = me;

    public override int GetId() => ID;
}
