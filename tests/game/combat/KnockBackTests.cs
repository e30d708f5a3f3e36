/*
 * Checks how the tower's hit pushes a hero down its column and what a collision costs both sides.
 * In the log each pair of brackets is one step of the push, holding the cell reached or the damage
 * dealt, and empty brackets mean that the step did nothing.
 */
namespace Varnholt.Tests;

/// <summary>Pushes, and the collisions that end them.</summary>
public sealed class KnockBackTests : FightTest
{
    [Theory]
    [InlineData(".", "[(0,0)]", 0)]
    [InlineData("O", "[]", 1)]
    [InlineData("#", "[-0 -0]", 1)]
    [InlineData("P", "[-0 -0]", 1)]
    public void A_tower_pushes_a_hero_back_only_onto_a_free_cell(string behind, string push, int row)
    {
        var fight = Fight.On($"t\n.\nM\n{behind}");
        Assert.Equal([$"t 200300: M -20 {push}"], fight.Watch("t", rounds: 1));
        Assert.Equal((0, row), fight.CellOf("M"));
    }

    [Fact]
    public void No_hero_is_pushed_out_of_the_squads_rows()
    {
        var fight = Fight.On("t\nP\n.");
        // With the line at 6 the squad's last row is 1, where P stands, so the free cell (0,0) is
        // out of bounds.
        fight.Context.Map.RedLine = 6;
        Assert.Equal(["t 200300: P -20 []"], fight.Watch("t", rounds: 1));
    }

    [Fact]
    public void Collisions_weaken_with_every_step_and_a_broken_stone_lets_the_push_go_on()
    {
        var row = SkillEffectTable.Get(2030100)!;
        // The row is shared with other tests, hence the restore in the finally block.
        var (distance, share) = (row.Param2, row.Param3);
        (row.Param2, row.Param3) = (3, 50);
        try
        {
            // The tower's 20 become 10, 5 and 2.5.
            var fight = Fight.On("t\nP\n#\nW\n.");
            Assert.Equal(["t 200300: P -20 [-10 dies -10] [(0,2)] [-2 -2]"], fight.Watch("t", rounds: 1));
            Assert.Equal((148, 298), (fight.Hp("P"), fight.Hp("W")));
        }
        finally
        {
            (row.Param2, row.Param3) = (distance, share);
        }
    }
}
