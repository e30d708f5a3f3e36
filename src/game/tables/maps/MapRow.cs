namespace Varnholt;

/// <summary>One row of a level's board.</summary>
public sealed class MapRow(int id, int[] cols) : TableRowBase
{
    /// <summary>A label for error messages; the row's place in its table gives its y.</summary>
    public int ID { get; set; } = id;

    /// <summary>
    /// From left to right: 0, a unit, an obstacle (from 10,000,000) or a spawn group (from 20,000,000).
    /// </summary>
    public int[] Cols { get; set; } = cols;

    public override int GetId() => ID;
}
