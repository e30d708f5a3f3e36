namespace Varnholt.Combat;

/// <summary>An item that lies on the board.</summary>
public sealed class DropItemEntity
{
    public int guid;

    /// <summary>The item's id.</summary>
    public int tabId;
    public int count;
    public int itemType;
    public int x;
    public int y;

    public static ObjectPool<DropItemEntity> Pool { get; } =
        new(null, drop => drop.guid = drop.tabId = drop.count = drop.itemType = drop.x = drop.y = 0);

    /// <summary>A potion is used on the spot; everything else goes into the bag.</summary>
    public bool IsPotion => itemType == ItemRow.BattleType;
}
