namespace Varnholt.Tests;

/// <summary>A fault in a compiled-in table is found when the table loads, and names the table and its rows.</summary>
public class TableFaultTests
{
    [Theory]
    [InlineData(
        "short map row",
        "19 | a  .  .  .\n18 | .  .  .  .  .",
        "Map09990, row y 19: has 4 cells, and every row has 5"
    )]
    [InlineData("long map row", ".  .  .  .  .\n.  .  .  .  .  .", "Map09990, row 2: has 6 cells, and every row has 5")]
    [InlineData(
        "unknown symbol",
        "19 | .  .  .  .  .\n18 | .  q  .  .  .",
        "Map09990, row y 18: \"q\" is not in the map legend"
    )]
    public void A_faulty_level_map_names_the_map_and_the_row(string damage, string picture, string message)
    {
        var fault = Assert.Throws<ContentException>(() => MapPicture.ReadLevel(picture, "Map09990"));

        Assert.True(fault.Message == message, $"{damage}: {fault.Message}");
    }

    [Fact]
    public void A_table_that_cannot_be_built_is_never_read_half_built()
    {
        var first = Assert.Throws<ContentException>(() => BrokenMapTable.rows);
        var again = Assert.Throws<ContentException>(() => BrokenMapTable.Get(1));

        Assert.Equal("BrokenMap, row y 1: \"Z\" is not in the map legend", first.Message);
        Assert.Same(first, again);
    }

    /// <summary>A level whose second row has a symbol that the legend lacks.</summary>
    private sealed class BrokenMapTable : MapBaseTable<BrokenMapTable>
    {
        protected override string Picture =>
            """
                2 | .  .  .  .  .
                1 | .  Z  .  .  .
                """;
    }
}
