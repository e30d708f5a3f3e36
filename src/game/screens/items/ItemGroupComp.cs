using TavrelFramework;

namespace Varnholt;

/// <summary>A row of rewards, filled from counts by item id. The layout of its node arranges the icons.</summary>
public sealed class ItemGroupComp : WObject
{
    private readonly List<ItemIcon> mItems = [];
    private SimpleHeroIcon? mHeroIcon;

    public IReadOnlyList<ItemIcon> Items => mItems;

    /// <summary>Shows every entry of a roll, so an item that dropped twice has two icons.</summary>
    public void SetContent(MultiMap<int, int> items)
    {
        Clear();
        Show();
        items.ForEach((itemId, count) => AddItem(ItemTable.dicRows[itemId], count, isFirst: false));
    }

    /// <summary>Shows a victory's rewards: the unlocked hero if any, the first-clear items, then the loot.</summary>
    public void SetContent(IReadOnlyDictionary<int, int>? firstItems, IReadOnlyDictionary<int, int>? items, int heroId)
    {
        Clear();
        if (heroId > 0)
            AddHero(heroId);
        SetDictionary(firstItems, isFirst: true);
        SetDictionary(items, isFirst: false);
    }

    public void SetContent(IReadOnlyDictionary<int, int>? items)
    {
        Clear();
        SetDictionary(items, isFirst: false);
    }

    public void Clear()
    {
        Widgets.DespawnAll(mItems);
        Widgets.Despawn(ref mHeroIcon);
    }

    private static ItemIcon Get(Node parent, bool isFirst) =>
        isFirst
            ? Widgets.Spawn<ItemIconFirst>(UIType.ItemIconFirst, parent)
            : Widgets.Spawn<ItemIcon>(UIType.ItemIcon, parent);

    private void SetDictionary(IReadOnlyDictionary<int, int>? items, bool isFirst)
    {
        Show();
        if (items is null)
            return;

        foreach (var (itemId, count) in items)
        {
            // A potion is drunk in the battle where it drops.
            if (ItemTable.Get(itemId) is { Type: not ItemRow.BattleType } row)
                AddItem(row, count, isFirst);
        }
    }

    private void AddItem(ItemRow row, int count, bool isFirst)
    {
        var icon = Get(transform, isFirst);
        icon.SetContent(row, count);
        mItems.Add(icon);
    }

    private void AddHero(int heroId)
    {
        mHeroIcon = Widgets.Spawn<SimpleHeroIcon>(UIType.SimpleHeroIconFirst, transform);
        mHeroIcon.Show(HeroTable.dicRows[heroId]);
    }
}
