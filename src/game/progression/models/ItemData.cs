namespace Varnholt;

/// <summary>The bag: every owned item but gold and diamonds.</summary>
public sealed class ItemData : DataBase<ItemData>
{
    /// <summary>Null until the first item is gained.</summary>
    public List<ItemDB>? Items => UserDB.Inst.DB.ItemDb;

    public override void Init() { }

    public int GetItemCount(int tabId) => Find(tabId)?.Count ?? 0;

    /// <summary>Adds to an item, or takes from it for a negative count, and gives its new count.</summary>
    public int AddItem(int tabId, int count)
    {
        if (Find(tabId) is not { } item)
            EnsureItems().Add(item = new ItemDB { TabId = tabId });

        item.Count = Amount.Add(item.Count, count, nameof(AddItem));
        UserDB.Inst.Save();
        Facade.Item.RaiseCountChanged(tabId, item.Count);
        return item.Count;
    }

    public List<ItemDB> EnsureItems() => UserDB.Inst.DB.ItemDb ??= [];

    private ItemDB? Find(int tabId) => Items?.Find(item => item.TabId == tabId);
}
