/*
 * Rolls drop groups from the game's tables and from rows made up in the test, then checks the
 * amounts given. Made-up groups enter through a callback that fills a row list, with group id 0.
 * Shares by weight are checked over 4000 rolls within a margin, since the rolls are random.
 */
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>What a drop group gives, and what its preview shows.</summary>
public class DropTests : ProgressTest
{
    private readonly DropMod drops = new();

    /// <summary>
    /// Field initializers run before the base constructor, so Init waits for this body, when the
    /// models have been started.
    /// </summary>
    public DropTests() => drops.Init();

    [Fact]
    public void A_star_box_gives_all_of_its_items() =>
        Assert.Equal("10100x1200 20100x30 30100x1 30110x2 30120x2 30130x2", Describe(drops.Drop(101030)));

    [Fact]
    public void A_roll_gives_the_sure_rows_and_one_row_by_weight()
    {
        // Weight -1 is a sure row and weight 0 never wins beside others. The rest share one roll:
        // item 4 has 10 of 40, so about 1000 of 4000.
        drops.Drop(0, 4000, Rows(Item(1, weight: 0), Item(2, weight: 30), Item(3, weight: -1), Item(4, weight: 10)));

        Assert.Equal((0, 4000), (drops.GetCurDropCount(1), drops.GetCurDropCount(3)));
        Assert.Equal(4000, drops.GetCurDropCount(2) + drops.GetCurDropCount(4));
        Assert.InRange(drops.GetCurDropCount(4), 900, 1100);
    }

    [Fact]
    public void An_adaptive_weight_counts_as_its_rate_and_a_lone_row_needs_no_weight()
    {
        drops.Drop(0, 4000, Rows(Item(1, weight: 30), Item(2, weight: 1001300)));
        // A quarter of the rolls means that 1001300 counts as about 10 beside the 30.
        Assert.InRange(drops.GetCurDropCount(2), 900, 1100);

        Assert.Equal("1x1", Describe(drops.Drop(0, 1, Rows(Item(1, weight: 0)))));
        Assert.Equal("", Describe(drops.Drop(0, 1, Rows(Item(1, weight: 0), Item(2, weight: 0)))));
    }

    [Fact]
    public void A_kill_rolls_at_its_rate_and_both_ends_of_the_count_come_up()
    {
        Assert.Equal(0, drops.LevelDrop(new(1, dropId: 301010, rate: 0, dropCount: 100)).Count);
        var coins = drops.LevelDrop(new(1, dropId: 301010, rate: 100, dropCount: 100)).GetAll(10100);
        Assert.Equal(100, coins.Length);
        Assert.Equal([5, 6, 7], coins.Distinct().Order());
    }

    [Fact]
    public void A_nested_group_is_rolled_and_a_cycle_of_groups_ends()
    {
        static DropRow Group(int dropId, int weight) => new(9, 5, dropId, isItem: 0, weight, minCount: 2, maxCount: 2);

        // The nested group is rolled twice because the row's count is 2, which gives 520 coins.
        // The row is added only to an empty list.
        drops.Drop(0, 1, rows => rows.AddRange(rows.Count == 0 ? [Group(201040, weight: 1)] : []));
        Assert.Equal((520, 4), (drops.GetCurDropCount(10100), drops.GetCurDropCount(30130)));

        // The row points back to group 0, the one being rolled.
        Assert.Equal(0, drops.Drop(0, 1, Rows(Group(0, weight: -1))).Count);
        Assert.EndsWith("DropItem Too many recursions! row=9, dropId=5, count=3", Errors[0]);
    }

    [Fact]
    public void A_preview_shows_each_item_once_and_no_potion()
    {
        Assert.Equal(new() { [10100] = 10, [30110] = 1 }, drops.Preview(302010));
        // The coins of 301010 range from 5 to 7; the preview shows the upper end and does not add
        // up the groups.
        Assert.Equal(new() { [10100] = 7 }, drops.Preview([new(1, dropId: 301010), new(2, dropId: 301020)]));
        Assert.Empty(drops.Preview(7));
    }

    private static DropRow Item(int itemId, int weight) =>
        new(0, itemId: itemId, weight: weight, minCount: 1, maxCount: 1);

    private static Action<List<DropRow>> Rows(params DropRow[] group) => rows => rows.AddRange(group);

    private static string Describe(MultiMap<int, int> result) =>
        string.Join(' ', result.GetDictionary().Select(item => $"{item.Key}x{item.Value.Sum()}"));
}
