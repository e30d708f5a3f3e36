/*
 * Checks which orders the game accepts, what each does to the board and whether it costs a round.
 * Fight.Placing stops before the start, when orders cost nothing; after Fight.On an accepted order
 * also plays the round. Much depends on the red line, the squad's front row: heroes may stand on
 * it and on the five rows behind. An operation returns whether it succeeded, and Refusal holds the
 * code and the unit that blocked an advance.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>The player's orders, and the rounds that they cost.</summary>
public sealed class OperationTests : FightTest
{
    [Fact]
    public void Placing_moving_and_removing_heroes_before_the_start_costs_no_round()
    {
        var fight = Fight.Placing("W A . t");
        Assert.Equal(["MapCreateSuccess", "AddBody", "MapInitSuccess", "AddBody", "AddBody"], fight.Frame);

        Assert.True(fight.Swap("W", "A") && fight.Drag("W", 2, 0));
        Assert.True(fight.Game.DeleteMapHero(fight["A"].Guid));
        Assert.NotNull(fight.Place("P", 0, 0));
        // W now stands beside t, whose full 75 hit points confirm that no attack took place.
        Assert.Equal((0, 75), (fight.Context.RoundCount, fight.Hp("t")));
        Assert.Equal([100300, 100100], fight.Context.HeroEntitiesList.Select(hero => hero.TabId));
    }

    [Theory]
    [InlineData(1, 0, "当前格子已被占用")]
    [InlineData(2, 0, "宽度超出地图边界")]
    [InlineData(0, 1, "[MotionInitPostionAction]")]
    public void A_hero_that_cannot_stand_there_leaves_no_trace(int x, int y, string error)
    {
        var fight = Fight.Placing(". .\nW t");
        Assert.Null(fight.Place("A", x, y));
        Assert.Single(fight.Context.HeroEntitiesList);
        // A refusal reports two errors, the cause and then the failed FillHero.
        ExpectError(error);
        ExpectError("[MapGrid:FillHero]");
    }

    [Fact]
    public void An_obstacle_is_refused_on_a_taken_cell()
    {
        var fight = Fight.Placing("W . t");
        Assert.False(fight.Grid.FillObstacle(2, 0, new MapRow(1, []), 10010020));
        Assert.Empty(fight.Context.ObstacleEntitiesDic);
        ExpectError("当前坐标已占位");
        ExpectError("添加Obstacle失败");
    }

    [Theory]
    [InlineData(0, 7, false)]
    [InlineData(1, 6, true)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 6, false)]
    [InlineData(0, 3, false)]
    [InlineData(2, 3, false)]
    public void A_drag_may_end_on_any_free_cell_of_the_red_lines_row_and_the_five_behind(int x, int y, bool isAllowed)
    {
        // P in row 6 sets the line, so rows 1 to 6 are open. Refused are row 7 ahead, row 0
        // behind, P's own cell, the pit at (0,3) and column 2 outside the board.
        var fight = Fight.On(". .\nP .\n. .\n. .\nO .\n. .\n. .\n. t");
        Assert.Equal(isAllowed, fight.Drag("P", x, y));
        Assert.Equal(isAllowed ? 1 : 0, fight.Context.RoundCount);
    }

    [Fact]
    public void A_file_of_heroes_advances_together_behind_the_red_line()
    {
        var fight = Fight.On(
            """
            . .
            W .
            P t
            """
        );
        // W has to leave (0,1) before P can enter it, so the file moves from its head.
        Assert.True(fight.Forward());
        Assert.Equal((2, (0, 2), (0, 1)), (fight.RedLine, fight.CellOf("W"), fight.CellOf("P")));
        Assert.Equal(["TurnRoundStart", "MapRedLineMove", "AllMoveDir", "CampRoundStart"], fight.Frame.Take(4));
    }

    [Theory]
    [InlineData(eMoveDirection.Left)]
    [InlineData((eMoveDirection)(-1))]
    [InlineData((eMoveDirection)4)]
    public void A_step_that_moves_nobody_still_plays_a_round(eMoveDirection direction)
    {
        var fight = Fight.On("W t");
        // False means that nobody moved, not that the order was refused: W still strikes t from 75
        // down to 45.
        Assert.False(fight.Move(direction));
        Assert.Equal((45, (0, 0)), (fight.Hp("t"), fight.CellOf("W")));
    }

    [Fact]
    public void A_blocked_file_on_the_last_row_holds_the_line_and_names_its_head()
    {
        var fight = Fight.On("O t\nX .\nP .");
        // With the line at 5 the last row is 0. P stands there and cannot follow an advance,
        // because X in front of it is blocked by the pit; the refusal names X.
        fight.Context.Map.RedLine = 5;

        Assert.False(fight.Forward());
        Assert.Equal((CombatResultCode.LineMoveHeroResist, "X"), fight.Refusal);
        Assert.Equal(["TurnRoundStart", "AllMoveDir", "TurnRoundEnd"], fight.Frame);
        Assert.Equal((5, 0), (fight.RedLine, fight.Context.RoundCount));
    }

    [Fact]
    public void A_tombstone_behind_the_squad_does_not_let_a_blocked_hero_be_left_behind()
    {
        var fight = Fight.On("O t\nP .\nW .").SetHp("W", 0);
        // The last row is now 1, with P on it and the dead W already below. The search for blocked
        // heroes must get past W to find P.
        fight.Context.Map.RedLine = 6;
        fight.Forward();
        Assert.Equal((CombatResultCode.LineMoveHeroResist, "P"), fight.Refusal);
    }

    [Fact]
    public void A_monster_five_rows_behind_the_line_holds_it()
    {
        // The line starts at 4. At 5, t in row 0 is just within the five rows behind, and a
        // further step would leave it outside.
        var fight = Fight.On(".\n.\nP\n.\n.\n.\nt");
        Assert.True(fight.Forward());
        Assert.False(fight.Forward());
        Assert.Equal((CombatResultCode.LineMoveMonsterResist, "t"), fight.Refusal);
    }

    [Fact]
    public void The_line_stops_below_a_boss_even_after_its_death()
    {
        var fight = Fight
            .On(
                """
                . . .
                2 . .
                . . .
                t . P
                """
            )
            .SetHp("2", 0);
        // The boss's lowest row is 2, so the line ends at 1. P's own column is free, which shows
        // that the boss holds the whole line.
        Assert.True(fight.Forward());
        Assert.False(fight.Forward());
        Assert.Equal((1, (2, 1)), (fight.RedLine, fight.CellOf("P")));
    }

    [Fact]
    public void A_dead_hero_comes_back_at_full_health_unless_somebody_stands_on_it()
    {
        var fight = Fight.On("W P . t").SetHp("W", 0);
        // A dead hero does not occupy its cell, so P may step onto it, but then W has no place to
        // return to.
        fight.Drag("P", 0, 0);
        Assert.False(fight.Game.ReLiveHero(fight["W"].Guid));

        fight.Drag("P", 1, 0);
        Assert.True(fight.Game.ReLiveHero(fight["W"].Guid));
        Assert.Equal((true, 300), (fight["W"].IsAlive, fight.Hp("W")));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_dead_hero_comes_back_only_within_the_squads_rows(int redLine, bool comesBack)
    {
        var fight = Fight.On("P t\nW .").SetHp("W", 0);
        // W lies in row 0, which is the last row for a line at 5 and one too far for a line at 6.
        fight.Context.Map.RedLine = redLine;
        Assert.Equal(comesBack, fight.Game.ReLiveHero(fight["W"].Guid));
    }

    [Fact]
    public void A_decided_fight_takes_no_more_operations()
    {
        var fight = Fight.On("X P . W a").SetHp("X", 0);
        fight.Wait();
        Assert.Equal("victory", fight.Story[^1]);

        // The target cell is free and X is dead on an empty cell, so it is the decided fight that
        // refuses these orders.
        Func<bool>[] operations =
        [
            fight.Wait,
            fight.Forward,
            () => fight.Drag("W", 2, 0),
            () => fight.Swap("W", "P"),
            () => fight.Game.ReLiveHero(fight["X"].Guid),
        ];
        Assert.All(operations, operation => Assert.False(operation()));
        Assert.Empty(fight.Frame);
    }

    [Fact]
    public void When_both_sides_fall_the_fight_is_lost()
    {
        // W kills the bomber first, and the blast of 40 takes exactly W's last hit points. Defeat
        // is reported although no monster is left.
        var fight = Fight.On("W b").SetHp("W", 40);
        fight.Wait();
        Assert.Equal(["W 100100: b -30 dies", "b 200410: W -40 dies", "defeat"], fight.Story);
    }
}
