namespace Varnholt;

/// <summary>One entry of a drop group.</summary>
public sealed class DropRow(
    int id,
    int dropId = 0,
    int itemId = 0,
    int isItem = 1,
    int weight = 0,
    int minCount = 0,
    int maxCount = 0,
    int dropCount = 0,
    int startPos = 0
) : TableRowBase
{
    public int ID { get; set; } = id;

    /// <summary>The group: 10CBB0 for a chapter's star box, 2CCLL0 for a first clear, 3CCLLk for monsters.</summary>
    public int DropId { get; set; } = dropId;

    /// <summary>An item, or another group to roll when <see cref="IsItem"/> is not 1.</summary>
    public int ItemId { get; set; } = itemId;

    public int IsItem { get; set; } = isItem;

    /// <summary>Below 0 always drops; above 100,000 names a row of <see cref="PropDropRateTable"/>.</summary>
    public int Weight { get; set; } = weight;

    public int MinCount { get; set; } = minCount;
    public int MaxCount { get; set; } = maxCount;

    /// <summary>Above 0: the most of this item that monsters drop in one fight.</summary>
    public int DropCount { get; set; } = dropCount;

    /// <summary>Monsters drop it only from this kill of the fight on.</summary>
    public int StartPos { get; set; } = startPos;

    public override int GetId() => ID;
}
