/*
 * Checks how monsters notice, approach and attack heroes, and how bombs and burning marks play out
 * over several rounds. A monster's walk and its strike are separate log lines, and a walk that
 * ends in reach of a hero is marked "to strike". Watch returns the lines of one unit, Story those
 * of the latest round.
 */
namespace Varnholt.Tests;

/// <summary>How each kind of monster walks and acts.</summary>
public sealed class MonsterTests : FightTest
{
    [Fact]
    public void A_warrior_steps_diagonally_and_strikes_in_the_same_turn()
    {
        var fight = Fight.On(
            """
            w . .
            . . .
            . . P
            """
        );
        fight.Wait();
        Assert.Equal(["w walks (1,1) to strike", "w 200100: P -25"], fight.Story);
        Assert.Equal((1, 1), fight.CellOf("w"));
    }

    [Fact]
    public void A_monster_waits_until_it_sees_a_hero_and_then_comes_one_cell_a_turn()
    {
        // At four rows' distance w stays put. The squad's advance makes it three, and w starts to
        // walk.
        var fight = Fight.On(".\nw\n.\n.\n.\nP");
        Assert.Empty(fight.Watch("w", rounds: 1));

        fight.Forward();
        Assert.Equal(["w walks (0,3)"], fight.Story);
        Assert.Equal(["w walks (0,2) to strike", "w 200100: P -25"], fight.Watch("w", rounds: 1));
    }

    [Fact]
    public void A_monster_walks_round_a_wall()
    {
        // The gap in the wall is at (3,2), so w first moves away from P's column and needs three
        // turns.
        var fight = Fight.On(
            """
            . . . . .
            . w . . .
            O O O . O
            . . . . .
            . P . . .
            """
        );
        Assert.Equal(
            ["w walks (2,3)", "w walks (3,2)", "w walks (2,1) to strike", "w 200100: P -25"],
            fight.Watch("w", rounds: 3)
        );
    }

    [Fact]
    public void An_archer_shoots_the_hero_with_the_fewest_hit_points()
    {
        // X is nearer and has 180 hit points; M is chosen for its 100.
        var fight = Fight.On("X a . M").SetHp("M", 100);
        Assert.Equal(["a 200200: M -15"], fight.Watch("a", rounds: 1));
    }

    [Fact]
    public void The_hound_bites_three_of_four()
    {
        var fight = Fight.On(
            """
            X . .
            X c X
            . P .
            """
        );
        // The X at (0,2), diagonal to the hound, is the one left out.
        Assert.Equal(["c 200600: X2 -20, X3 -20, P -20"], fight.Watch("c", rounds: 1));
    }

    [Fact]
    public void The_healer_heals_a_wounded_monster_and_never_walks()
    {
        var fight = Fight.On("t h . . P").SetHp("t", 10);
        // The log shows the full 150 although t fills up at 75. In the second round nobody is
        // wounded, so h adds no line.
        Assert.Equal(["h 200700: t +150"], fight.Watch("h", rounds: 2));
        Assert.Equal(75, fight.Hp("t"));
    }

    [Fact]
    public void A_bomber_dies_next_to_a_hero_and_then_explodes()
    {
        // The attack costs b its own life, and the blast follows as a second cast. It misses t,
        // two cells away.
        var fight = Fight.On("t . b P");
        fight.Wait();
        Assert.Equal(["b 200400: b -25 dies, P", "b 200410: P -40"], fight.Story);
    }

    [Fact]
    public void A_shot_bomber_sets_off_a_chain_that_breaks_stones_but_not_pits()
    {
        var fight = Fight.On(
            """
            . . . . . .
            A . b b w .
            . . # O . .
            """
        );
        fight.Wait();
        Assert.Equal(
            ["A 100200: b -25 dies", "b 200410: b2 -40 dies", "b2 200410: w -40, # -40 dies"],
            fight.Story.Take(3)
        );
        Assert.True(fight["O"].IsAlive);
        // One blast of 40 reaches w, which had 45.
        Assert.Equal(5, fight.Hp("w"));
    }

    [Theory]
    [InlineData(0, "m 200500: burns (0,0), P -60")]
    [InlineData(1, "m 200500: burns (0,0)")]
    public void A_mage_marks_a_cell_and_burns_whoever_is_there_a_round_later(int column, string blast)
    {
        var fight = Fight.On("P . . m");
        Assert.Equal(["m 200500: marks (0,0)"], fight.Watch("m", rounds: 1));

        // The mark stays on (0,0), so P escapes the 60 damage by leaving that cell for (1,0).
        _ = column == 0 ? fight.Wait() : fight.Drag("P", column, 0);
        Assert.Equal([blast], fight.Story);
    }

    [Fact]
    public void A_mages_mark_goes_with_its_death()
    {
        var fight = Fight.On("A . . m");
        // The first shot wounds m, which then marks; the second kills it before the mark can burn.
        fight.Wait();
        fight.Wait();
        Assert.Equal(["A 100200: m -25 dies", "m unmarks (0,0)", "victory"], fight.Story);
    }

    [Fact]
    public void A_mages_mark_does_not_follow_its_pooled_body_into_the_next_fight()
    {
        // This fight ends with a mark still set. If it survived in the reused body, the next mage
        // would begin with a burn instead of a mark.
        Fight.On("P . . m").Wait();
        Assert.Equal(["m 200500: marks (1,0)"], Fight.On(". P . m").Watch("m", rounds: 1));
    }
}
