/*
 * Gives and takes currencies, items and seats through the helpers and checks totals, events, saves
 * and logged errors. Each test begins with the starting squad, 2000 gold and 50 diamonds, on which
 * the expected numbers rest.
 */
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>Gaining and spending currencies and items.</summary>
public class PossessionTests : ProgressTest
{
    [Fact]
    public void Items_go_to_their_currency_or_the_bag_and_each_change_is_announced()
    {
        var items = new MultiMap<int, int>();
        items.Add(30110, 1);
        items.Add(30110, 2);
        items.Add(20101, 5);
        items.Add(10100, 400);
        List<int> totals = [];
        void NoteItem(int id, int count) => totals.Add(count);

        Facade.Currency.OnGoldChanged += totals.Add;
        Facade.Currency.OnDiamondChanged += totals.Add;
        Facade.Item.OnItemCountChanged += NoteItem;
        Assert.True(Saves(() => ItemHelper.AddItems(items, multiple: 2)));
        Facade.Currency.OnGoldChanged -= totals.Add;
        Facade.Currency.OnDiamondChanged -= totals.Add;
        Facade.Item.OnItemCountChanged -= NoteItem;

        // Each entry is doubled and announced with the new total: 2000 + 2 * 400 gold, 50 + 2 * 5
        // diamonds, then 2 and 2 + 4 of item 30110. The order is not the one in which they were
        // added.
        Assert.Equal([2800, 60, 2, 6], totals);
        Assert.Single(ItemData.Inst.Items!);
        Assert.Equal("2 800", CurrencyData.Inst.GoldFormat);
    }

    [Fact]
    public void An_amount_stops_at_zero_and_never_wraps_round()
    {
        // Two ids with one amount are refused as a whole, without an error and without taking
        // gold.
        Assert.False(ItemHelper.CostItems([10101, 20100], [2500]));
        // Spending more than the 2000 owned succeeds and leaves zero.
        Assert.True(ItemHelper.CostItems([10101], [2500]));

        Assert.Equal(0, CurrencyData.Inst.Gold);
        Assert.EndsWith("AddGold error! count < 0! add count=-2500", Assert.Single(Errors));
        Assert.Equal(int.MaxValue, CurrencyData.Inst.AddDiamond(int.MaxValue));
    }

    [Fact]
    public void An_unknown_item_is_neither_granted_nor_enough()
    {
        Assert.False(Saves(() => ItemHelper.AddItem(7, 1)));
        // Even an amount of zero is not enough for an unknown item.
        Assert.False(ItemHelper.CheckEnough(7, 0));
        Assert.Equal(2, Errors.Count(error => error.EndsWith("Can't find item from Table. tabId=7")));
    }

    [Fact]
    public void A_seat_is_saved_only_when_it_changes_and_saving_is_asked_for()
    {
        // Hero 1 already sits at 1, 4, so nothing changes.
        Assert.False(Saves(() => Assert.False(SeatData.Inst.Add(1, 1, 4, autoSave: true))));
        Assert.False(Saves(() => Assert.True(SeatData.Inst.Add(1, 0, 4, autoSave: false))));
        Assert.True(Saves(() => SeatData.Inst.Add(3, 0, 0, autoSave: true)));
        Assert.Equal([(1, 0), (2, 3), (3, 0)], SeatData.Inst.GetSeat()!.Select(seat => (seat.HeroDbId, seat.X)));
    }

    [Fact]
    public void A_hero_can_be_upgraded_when_all_costs_are_owned_and_a_level_is_left()
    {
        ItemHelper.AddItem(30110, 3);
        Assert.False(HeroDataHelper.CanUpgradeHero(Warrior));

        ItemHelper.AddItem(30110, 1);
        // No hero has id 99; its seat must be passed over, not break the search.
        SeatData.Inst.Add(heroDbId: 99, 0, 0);
        List<Hero> ready = [];
        HeroDataHelper.CurSeatCanUpgradeHeros(ready);
        Assert.Equal([Warrior], ready);

        // Plenty of everything, so that at level 6 only the missing next level can refuse.
        ItemHelper.AddItems(new Dictionary<int, int> { [10100] = 9000, [30210] = 9 });
        Warrior.Level = 5;
        Assert.True(HeroDataHelper.CanUpgradeHero(Warrior));
        Warrior.Level = 6;
        Assert.False(HeroDataHelper.CanUpgradeHero(Warrior));
    }
}
