namespace Varnholt;

/// <summary>One switch or first value of the game: either an integer or an array.</summary>
public sealed class InitGameRow(
    int id,
    string name,
    int intValue = 0,
    int[]? intArrValue = null,
    int intValueDebug = 0,
    int[]? intArrValueDebug = null
) : TableRowBase
{
    public int ID { get; set; } = id;

    /// <summary>The name of the row's <see cref="InitGameType"/>.</summary>
    public string Enum { get; set; } = name;

    public int IntValue { get; set; } = intValue;
    public int[] IntArrValue { get; set; } = intArrValue ?? [];
    public int IntValueDebug { get; set; } = intValueDebug;
    public int[] IntArrValueDebug { get; set; } = intArrValueDebug ?? [];

    public override int GetId() => ID;
}
