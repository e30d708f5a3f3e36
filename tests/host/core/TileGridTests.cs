using TavrelFramework;
using static TavrelFramework.ePathDirectionFlag;

namespace Varnholt.Tests;

/// <summary>Finding a way over a grid with walls.</summary>
public class TileGridTests
{
    private const ePathDirectionFlag Straight = Front | Back | Left | Right;
    private const ePathDirectionFlag Diagonals = LeftFront | FrontRight | BackLeft | RightBack;

    // Rows are drawn from the front to the back, split by "/". The way leads from a to b; # is a wall.
    [Theory]
    [InlineData(".b/a.", Straight, "0,1 1,1")] // of two equal ways, the one that goes forward first
    [InlineData("b../##./a..", Straight, "1,0 2,0 2,1 2,2 1,2 0,2")]
    [InlineData("#b/a#", Straight | Diagonals, "1,1")] // a diagonal passes between two walls
    [InlineData("..b/.../a..", Straight | Diagonals, "1,1 2,2")]
    [InlineData("#b/a#", Straight, null)]
    [InlineData(".b/a.", Diagonals, null)] // a diagonal needs its two straight steps
    [InlineData("a/b", Front | Left | Right, null)]
    public void The_way_keeps_to_the_allowed_steps(string picture, ePathDirectionFlag steps, string? expected)
    {
        var rows = picture.Split('/').Reverse().ToArray();
        var cells = rows.SelectMany((row, y) => row.Select((mark, x) => (mark, x, y))).ToLookup(cell => cell.mark);
        var grid = new TileGrid();
        grid.Init(rows[0].Length, rows.Length);
        foreach (var wall in cells['#'])
            grid.CreateWall(wall.x, wall.y, 1, 1);
        var (from, to) = (cells['a'].Single(), cells['b'].Single());
        List<Tile> way = [];

        var found = grid.FindPath(from.x, from.y, to.x, to.y, bContainLast: true, (int)steps, way);

        Assert.Equal(expected, found ? string.Join(' ', way.Select(tile => $"{tile.X},{tile.Y}")) : null);
    }

    [Fact]
    public void There_is_no_way_to_the_start_or_into_a_wall_until_the_grid_is_set_up_again()
    {
        var grid = new TileGrid();
        grid.Init(6, 2);
        grid.CreateWall(5, 0, 1, 2);
        List<Tile> way = [];
        Assert.False(grid.FindPath(4, 0, 4, 0, true, (int)Straight, way));
        Assert.False(grid.FindPath(4, 0, 5, 0, true, (int)Straight, way));

        grid.Init(6, 2);

        Assert.True(grid.FindPath(4, 0, 5, 0, bContainLast: false, (int)Straight, way));
        Assert.Empty(way);
    }

    [Fact]
    public void A_wall_that_overflows_is_reported_and_marks_nothing()
    {
        using var log = new LogRecorder();
        var grid = new TileGrid();
        grid.Init(2, 2);

        grid.CreateWall(1, 1, 2, 2);

        Assert.EndsWith("[TileGrid:CreateWall] row>Height, row=1, Height=2", Assert.Single(log.Lines));
        Assert.False(grid.Map[1, 1].IsWall);
    }
}
