/*
 * Checks how the board answers drags and taps on heroes. Each test draws its own small board, acts
 * through the battle driver, and reads back cells, round counts or highlighted tiles. An accepted
 * drag ends in a cell and costs a round, while a refused one puts the hero back and costs nothing.
 */
namespace Varnholt.Tests;

/// <summary>Pressing and dragging heroes on the board.</summary>
public class BoardInputTests
{
    /// <summary>
    /// The warrior starts at (1,8) and the stone lies at (2,9). A drop at (0,13) is pulled down its
    /// column to (0,9), yet one at (1,3) is refused rather than pulled up.
    /// </summary>
    [Theory]
    [InlineData("to a free cell", 3, 6, 3, 6, 1)]
    [InlineData("past the red line, to its row", 0, 13, 0, 9, 1)]
    [InlineData("onto another hero", 4, 8, 4, 8, 1)]
    [InlineData("onto a stone", 2, 9, 1, 8, 0)]
    [InlineData("off the side", -1, 7, 1, 8, 0)]
    [InlineData("behind the last allowed row", 1, 3, 1, 8, 0)]
    public void A_hero_dragged(string where, int x, int y, int endX, int endY, int rounds) =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(
                """
                . . . . t
                . . . . .
                . . . . .
                . . . . .
                . . # . .
                . W . . A
                """
            );
            using var player = battle.Player;

            battle.Play(battle.Hero(Warrior), x, y);
            player.Wait(0.5);

            // The case's name is part of both tuples, so a failure says which drag went wrong.
            Assert.Equal((where, (endX, endY), rounds), (where, battle.Hero(Warrior).Cell(), battle.Fight.RoundCount));
            battle.ExpectBoardToShowTheFight();
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_press_shows_the_reach_on_the_grid_until_the_third_tap_or_a_tap_on_the_ground() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(
                """
                . . . . t
                . . . . .
                . . . . .
                W . . P .
                """
            );
            using var player = battle.Player;
            var warrior = battle.Hero(Warrior);

            // Four taps on one hero: the second keeps the five tiles, the third clears them and
            // the fourth brings them back, so the next tap starts with tiles showing.
            Assert.Equal([5, 5, 0, 5], Enumerable.Range(0, 4).Select(_ => TilesAfter(() => battle.Tap(warrior))));
            // The other hero's reach is drawn with skill_area_lv, so the count of skill_area falls
            // to 0 although an area is showing.
            Assert.Equal(0, TilesAfter(() => battle.Tap(battle.Heroes.Single(hero => hero != warrior))));
            Assert.True(player.Sees("skill_area_lv"));
            Assert.Equal(0, TilesAfter(() => player.Stage.Click(battle.PointOf(2, 5))));
            Assert.False(player.Sees("skill_area_lv"));

            int TilesAfter(Action tap)
            {
                tap();
                player.Wait(0.2);
                return Playtester.LookForAll("skill_area").Count();
            }
        });

    [Fact]
    public void A_hero_who_is_still_falling_can_be_neither_dragged_nor_swapped_with() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(
                """
                w . . . .
                A . . . W
                """
            );
            using var player = battle.Player;
            var archer = battle.Hero(Archer).WithHealth(1);
            // Pressing and then waiting for the playback alone stops while the archer is still
            // falling: dead by the rules, but with his view still on the board.
            battle.Press(Order.Stand);
            battle.WaitForPlayback();
            Assert.True(archer is { IsDead: true, IsAlive: true });

            Assert.False(battle.Board.Helper.CanDropHero(new(2, 6), archer));
            // The fallen archer's cell counts as open to the warrior. The checks below make sure
            // that this neither moves the archer nor counts as an exchange.
            Assert.True(battle.Board.Helper.CanDropHero(archer.GridPosition, battle.Hero(Warrior)));

            Assert.Equal((0, 8), archer.Cell());
            Assert.Equal(0, Combat.CombatStatistics.Singleton.GlobalStatistics.ExchangeHeroCount);
        });
}
