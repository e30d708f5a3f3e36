/*
 * Checks the targets, damage and turn order of the heroes on hand-drawn boards. Each test plays a
 * round or more and reads the log through Story, StoryOf or Watch. Units that share a letter are
 * numbered in reading order from the top left, so the second w is w2. Heroes act before monsters,
 * and a hero's kill can therefore spare the squad an answer.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>Whom each hero strikes or heals, and in what order.</summary>
public sealed class HeroAttackTests : FightTest
{
    [Fact]
    public void The_warrior_strikes_the_nearest_neighbour()
    {
        // w2 is straight ahead of W and w is diagonal to it, so w2 counts as nearer although w is
        // drawn first.
        var fight = Fight.On(
            """
            w w
            . W
            """
        );
        fight.Wait();
        Assert.Equal(["W 100100: w2 -30", "w 200100: W -25", "w2 200100: W -25"], fight.Story);
        Assert.Equal(250, fight.Hp("W"));
    }

    [Fact]
    public void A_diagonal_shot_passes_between_two_stones()
    {
        var fight = Fight.On(
            """
            # w
            A #
            """
        );
        fight.Wait();
        Assert.Equal(20, fight.Hp("w"));
    }

    [Theory]
    [InlineData("#", "A 100200: w stops at (0.5,1)")]
    [InlineData("%", "A 100200: w stops at (0.5,1)")]
    [InlineData("O", "A 100200: w -25")]
    [InlineData("P", "A 100200: w -25")]
    public void Only_stones_and_grass_stop_an_arrow(string between, string shot)
    {
        var fight = Fight.On($"w\n{between}\nA");
        fight.Wait();
        Assert.Equal([shot], fight.StoryOf("A"));
    }

    [Fact]
    public void The_pastor_heals_the_weakest_wounded_neighbour_and_otherwise_idles()
    {
        // The choice goes by hit points, not by share of health: after the first heal X with 160
        // of 180 comes before W with 170 of 300. The log says +30, but X stops at its maximum of
        // 180.
        var fight = Fight.On("W P X . t").SetHp("W", 140).SetHp("X", 160);
        Assert.Equal(["P 100300: W +30", "P 100300: X +30"], fight.Watch("P", rounds: 2));
        Assert.Equal((170, 180), (fight.Hp("W"), fight.Hp("X")));

        fight.SetHp("W", 300).Wait();
        Assert.Empty(fight.Story);
        Assert.Equal(3, fight.Frame.Count(kind => kind == "TurnEmpty"));
    }

    [Fact]
    public void The_mages_fire_forks_hits_each_monster_once_and_ends_at_a_stone()
    {
        var fight = Fight.On(
            """
            w . . # w
            . . w . .
            . . M . .
            """
        );
        string[] paths = [];
        // Casts without a path leave the last noted paths in place.
        void NotePaths(CombatCmdSpellRelease cast) =>
            paths = cast.StreamPath?.Select(path => string.Concat(path)).ToArray() ?? paths;

        CombatClientEventFacadePre.OnSpellRelease += NotePaths;
        fight.Wait();
        // The event is static, so the handler has to be removed or it would stay for later fights.
        CombatClientEventFacadePre.OnSpellRelease -= NotePaths;

        Assert.Equal(["M 100400: w3 -20, w -20"], fight.StoryOf("M"));
        // Both arms share (2,1), yet w3 is hit once. The right arm ends at the stone in (3,2),
        // which shields w2 at (4,2).
        Assert.Equal(["(2,1)(2,2)(1,2)(0,2)", "(2,1)(2,2)(3,2)(0,0)"], paths);
    }

    [Fact]
    public void The_berserker_strikes_again_after_every_kill()
    {
        var fight = Fight.On(
            """
            . a .
            a B .
            . . c
            """
        );
        fight.Wait();
        Assert.Equal(
            ["B 100500: a -30 dies", "B 100502: a2 -30 dies", "B 100502: c -30", "c 200600: B -20"],
            fight.Story
        );
    }

    [Theory]
    [InlineData("w", "a", "a -6, a -6 dies, w -6, w -6, w -6")]
    [InlineData("#", "a", "a -6, a -6 dies, stops at (0,1.5), stops at (0,1.5), stops at (0,1.5)")]
    [InlineData("a", "O", "a -6, a -6 dies, stops at (0,3), stops at (0,3), stops at (0,3)")]
    public void Each_of_the_crossbows_five_bolts_stops_at_the_first_thing_in_its_line(
        string far,
        string near,
        string bolts
    )
    {
        // Two bolts of 6 use up the 12 hit points of a. The other three fly on to the next
        // obstacle, or to (0,3) in the top row.
        var fight = Fight.On($".\n{far}\n{near}\nX").SetHp("a", 12);
        fight.Wait();
        Assert.Equal([$"X 100600: {bolts}"], fight.StoryOf("X"));
    }

    [Fact]
    public void The_fastest_act_first_and_the_order_stays_as_it_was_at_the_start()
    {
        var fight = Fight.On(
            """
            A . A
            W c .
            . A B
            """
        );
        // A and A3 trade places, but A3 still acts before A2. The blows of 30, 30, 25 and 25 use
        // up the hound's 100 hit points, so A gets no turn.
        fight.Swap("A", "A3");
        Assert.Equal(["B", "W", "A3", "A2"], fight.Story.Select(line => line.Split(' ')[0]).SkipLast(1));
        Assert.Equal("victory", fight.Story[^1]);
    }
}
