/*
 * Routes each change or count to the model that holds that kind of item: CurrencyData for gold and
 * diamonds, ItemData for the rest, as the row's type decides. Batches go through AddItem one entry
 * at a time, so each known entry queues its own save and raises its own event. A payment is a
 * grant with a negated count.
 */
using TavrelFramework;

namespace Varnholt;

/// <summary>Grants, pays and counts items by their table row, be they gold, diamonds or kept in the bag.</summary>
public static class ItemHelper
{
    public static void AddItem(int tabId, int count) => AddItem(FindRow(tabId), count);

    public static void AddItem(ItemRow? row, int count)
    {
        switch (row?.Type)
        {
            // A null row changes nothing. For an unknown id FindRow has already logged the error,
            // and the rest of a batch goes on.
            case null:
                break;
            case ItemRow.GoldType:
                CurrencyData.Inst.AddGold(count);
                break;
            case ItemRow.DiamondType:
                CurrencyData.Inst.AddDiamond(count);
                break;
            default:
                ItemData.Inst.AddItem(row.ID, count);
                break;
        }
    }

    public static void AddItems(MultiMap<int, int>? items, int multiple = 1) =>
        items?.ForEach((tabId, count) => AddItem(tabId, count * multiple));

    public static void AddItems(IReadOnlyDictionary<int, int>? items, int multiple = 1)
    {
        if (items is null)
            return;

        foreach (var (tabId, count) in items)
            AddItem(tabId, count * multiple);
    }

    /// <summary>Pays without asking whether the player can: callers test <c>CheckEnough</c> first.</summary>
    public static bool CostItems(int[] tabIds, int[] counts)
    {
        // Tested before anything is taken, because Zip would silently drop the unmatched tail.
        if (tabIds.Length != counts.Length)
            return false;

        foreach (var (tabId, count) in tabIds.Zip(counts))
            AddItem(tabId, -count);
        return true;
    }

    /// <summary>
    /// Two empty arrays pass, as All holds for an empty sequence.
    /// </summary>
    public static bool CheckEnough(int[] tabIds, int[] counts) =>
        tabIds.Length == counts.Length && tabIds.Zip(counts, CheckEnough).All(enough => enough);

    /// <summary>
    /// An unknown id is never enough, even for a count of 0.
    /// </summary>
    public static bool CheckEnough(int tabId, int count) => FindRow(tabId) is { } row && CheckEnough(row, count);

    public static bool CheckEnough(ItemRow row, int count) => GetItemCount(row) >= count;

    public static int GetItemCount(ItemRow row) =>
        row.Type switch
        {
            ItemRow.GoldType => CurrencyData.Inst.Gold,
            ItemRow.DiamondType => CurrencyData.Inst.Diamond,
            _ => ItemData.Inst.GetItemCount(row.ID),
        };

    private static ItemRow? FindRow(int tabId)
    {
        ItemRow? row = ItemTable.Get(tabId);
        if (row is null)
            Logger.Error($"Can't find item from Table. tabId={tabId}");
        return row;
    }
}
