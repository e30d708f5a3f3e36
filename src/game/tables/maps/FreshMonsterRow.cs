namespace Varnholt;

/// <summary>One unit of a spawn group. Rows and offsets count from the map cell that holds the group's code.</summary>
public sealed class FreshMonsterRow(
    int id,
    int group = 0,
    int monsterId = 0,
    int triggerType = 1,
    int triggerParam = 0,
    int hasSign = 0,
    int offsetX = 0,
    int offsetY = 0
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int Group { get; set; } = group;
    public int MonsterId { get; set; } = monsterId;

    /// <summary>1, the only kind: the red line reaches a row.</summary>
    public int TriggerType { get; set; } = triggerType;

    /// <summary>The unit comes when the red line reaches the cell's row plus this, minus 1.</summary>
    public int TriggerParam { get; set; } = triggerParam;

    /// <summary>Above 0: a warning sign marks the spawn cell first.</summary>
    public int HasSign { get; set; } = hasSign;

    public int OffsetX { get; set; } = offsetX;
    public int OffsetY { get; set; } = offsetY;

    public override int GetId() => ID;
}
