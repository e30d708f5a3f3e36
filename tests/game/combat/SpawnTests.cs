/*
 * Draws small boards as text, advances the heroes and reads from the fight's story when and where
 * monsters enter. Columns count from the left and rows from the bottom, so the last line of a
 * drawing is row 0. The last two tests call the spiral search directly, whose order decides the
 * cell when the drawn one is taken.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>When and where monsters enter the board.</summary>
public sealed class SpawnTests : FightTest
{
    [Fact]
    public void Monsters_are_announced_as_the_line_arrives_and_enter_after_the_monsters_turn_last_first()
    {
        var fight = Fight.On(
            """
            W1 . A3
            .  . .
            .  P .
            """
        );
        // Waiting does not move the line, so both monsters already count as alive while nothing
        // has been announced.
        fight.Wait();
        Assert.Empty(fight.Story);
        Assert.Equal(2, fight.Context.AliveMonsterCount);

        fight.Forward();
        Assert.Equal(
            [
                "sign 0 up (0,2)",
                "sign 1 up (2,2)",
                "sign 0 down (2,2)",
                "a enters (2,2)",
                "sign 1 down (0,2)",
                "w enters (0,2)",
            ],
            fight.Story
        );
        Assert.Equal(4, fight.Frame.Count(kind => kind == "AddBody"));
    }

    [Fact]
    public void A_monster_whose_cell_is_taken_enters_on_the_first_free_one_of_the_spiral()
    {
        var fight = Fight.On(
            """
            O O  .
            . A4 .
            . P  .
            """
        );
        // P steps onto (1,1), the monster's own cell. The spiral then meets the obstacles at (0,2)
        // and (1,2) before the free (2,2).
        fight.Forward();
        Assert.Equal("a enters (2,2)", fight.Story[^1]);
    }

    [Fact]
    public void A_boss_looks_on_until_its_whole_footprint_fits()
    {
        var fight = Fight.On(
            """
            .  . .
            .  . .
            .  O .
            K2 . .
            .  . .
            P  . .
            """
        );
        // The boss takes two by two cells, counted from its lower left. From (0,2) it would cover
        // the obstacle at (1,3); from (1,1) it fits.
        fight.Forward();
        Assert.Equal(["2 enters (1,1)"], fight.Story);
    }

    [Fact]
    public void A_boss_without_room_keeps_the_level_open_and_enters_when_there_is_some()
    {
        var fight = Fight.On(
            """
            .  t
            K2 .
            .  O
            P  O
            """
        );
        fight.Forward();
        Assert.Equal(2, fight.Context.AliveMonsterCount);

        // From (0,2) only t at (1,3) is in the way, so its death makes room.
        fight.SetHp("t", 0).Wait();
        Assert.Equal(["2 enters (0,2)"], fight.Story);
    }

    [Fact]
    public void The_spiral_goes_round_in_rings_and_then_row_by_row()
    {
        var fight = Fight.On(". . .\n. . .\n. . .\nW . .");
        var cells = CombatMapGridHelper.Spiral(fight.Grid.Cells, 1, 0, 1, 1).Select(cell => $"{cell.X}{cell.Y}");
        // Each pair is column and row. After the start (1,0) comes the ring, clockwise from its
        // upper left and without cells off the board; rows 2 and 3 follow, each from column 1
        // rightwards and then column 0.
        Assert.Equal("10 01 11 21 20 00 12 22 02 13 23 03", string.Join(' ', cells));
    }

    /// <summary>
    /// A -1 accepts any column or row. Column 0 gives 01 and not 00, because the ring reaches the
    /// upper left first; column 3 does not exist, so the search returns null.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "10")]
    [InlineData(0, -1, "01")]
    [InlineData(2, -1, "21")]
    [InlineData(-1, 3, "13")]
    [InlineData(0, 3, "03")]
    [InlineData(3, 0, "none")]
    public void The_first_cell_that_fits_is_the_first_that_the_spiral_meets(int column, int row, string first)
    {
        var fight = Fight.On(". . .\n. . .\n. . .\nW . .");
        var cell = CombatMapGridHelper.FirstInSpiral(
            fight.Grid.Cells,
            1,
            0,
            1,
            1,
            cell => (column < 0 || cell.X == column) && (row < 0 || cell.Y == row)
        );
        Assert.Equal(first, cell is null ? "none" : $"{cell.X}{cell.Y}");
    }
}
