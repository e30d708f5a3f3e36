/*
 * Checks values that the tables compute from ids, neighbouring rows or pictures: the links within
 * a skill line, the price of a hero level, the order of the campaign and the row numbers of a map.
 * Each test reads finished rows through the table's Get and compares them with values written out
 * here.
 */
namespace Varnholt.Tests;

/// <summary>The columns that the tables work out, rather than list.</summary>
public class DerivedColumnTests
{
    [Theory]
    [InlineData(1010110, "level 1, 0 < > 1010120, forced at 1, skill_desc_1010110(60 15)")]
    [InlineData(1010130, "level 3, 1010120 < > 0, forced at 0, skill_desc_1010111(200 80 40 15)")]
    [InlineData(2000610, "level 1, 0 < > 0, forced at 0, skill_desc_2000610(15%)")]
    [InlineData(2000330, "level 3, 2000320 < > 0, forced at 0, skill_desc_2000312(10% 15% 2)")]
    public void The_levels_of_a_skill_line_are_linked(int id, string expected)
    {
        var row = SkillUpgradeTable.Get(id)!;
        // Joining the text key and its numbers into one string lets a case show the whole card,
        // and a failure shows which part differs.
        string card = $"{row.LangIncDesc}({string.Join(' ', row.DescIncFormat)})";
        Assert.Equal(
            expected,
            $"level {row.Level}, {row.PreLevelId} < > {row.NextLevelId}, forced at {row.ForceLevel}, {card}"
        );
    }

    [Theory]
    [InlineData(10010001, 2, 900, 30110, 4)]
    [InlineData(10040003, 4, 4000, 30130, 8)]
    [InlineData(10040004, 5, 5500, 30210, 4)]
    [InlineData(10060006, 0, 5500, 30210, 4)]
    public void A_hero_level_costs_gold_and_the_book_for_that_level(int id, int next, int gold, int book, int books)
    {
        var row = HeroLevelUpTable.Get(id)!;
        // The flattened order is next level, both cost items, then both counts, so the gold amount
        // belongs to item 10101 and the last number to the book. A next level of 0 marks the last
        // level.
        Assert.Equal([next, 10101, book, gold, books], (int[])[row.NextLevel, .. row.CostItems, .. row.CostCount]);
    }

    [Fact]
    public void The_campaign_is_one_chain_through_all_levels()
    {
        List<string> maps = [];
        // The walk ends when NextLevel leads to no row; a link back to an earlier level would keep
        // it going for ever.
        for (
            var level = ChapterIndexTable.Get(100100);
            level is not null;
            level = ChapterIndexTable.Get(level.NextLevel)
        )
            maps.Add(level.MapFile);

        Assert.Equal(31, maps.Distinct().Count());
        Assert.Equal(["Map01010", "Map02100", "Map04010"], [maps[0], maps[14], maps[^1]]);
    }

    [Fact]
    public void A_map_picture_is_read_from_the_far_end_down()
    {
        var rows = MapTable.Get("Map01010")!;
        Assert.Equal(Enumerable.Range(1, 33), rows.Select(row => row.ID));
        Assert.Equal([30100100, 0, 0, 0, 0], rows[9].Cols);
        Assert.Equal([200200, 0, 0, 200100, 0], rows[14].Cols);
        Assert.Same(rows, MapTable.Get("Map01010"));
        Assert.Null(MapTable.Get("map01010"));
        // The ids jump from 15 to 24, so this map has 27 rows and an id cannot serve as an index
        // into the list.
        Assert.Equal(
            [.. Enumerable.Range(1, 15), .. Enumerable.Range(24, 12)],
            MapTable.Get("Map01050")!.Select(row => row.ID)
        );
        Assert.Throws<FormatException>(() => MapPicture.Read(". . ? . ."));
    }
}
