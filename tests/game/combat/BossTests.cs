/*
 * Plays short fights against the four bosses and compares what each one logs with expected lines.
 * Before builds the board, SetHp puts a boss on one side of a health threshold, and Watch plays
 * rounds and returns the named unit's lines, each with a skill number and its effects. Boards are
 * drawn top row first, but cells are (column, row) from the bottom left, so the last string is row
 * 0.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>What each boss does in its turn.</summary>
public sealed class BossTests : FightTest
{
    [Fact]
    public void The_first_boss_breathes_fire_and_stamps_in_turn()
    {
        var fight = Before("1", ". . P . .", ". . . . .");
        Assert.Equal(["1 300110: P -10", "1 300120: P -5 [(2,0)]", "1 300110: P -10"], fight.Watch("1", rounds: 3));
    }

    [Fact]
    public void The_second_boss_sweeps_from_half_health_on_and_beams_while_the_sweep_rests()
    {
        // 601 is one point above the threshold and 600 lies on it. P deals no damage, so the boss
        // keeps the hit points set here.
        var fight = Before("2", "P . . . .").SetHp("2", 601);
        Assert.Equal(["2 300221: P -20"], fight.Watch("2", rounds: 1));

        fight.SetHp("2", 600);
        Assert.Equal(["2 300210: P -40", "2 300222: P -30", "2 300210: P -40"], fight.Watch("2", rounds: 3));
    }

    [Fact]
    public void The_second_boss_goes_sideways_to_get_a_hero_into_its_beam()
    {
        // The boss is two cells wide: stopping at (3,2) covers columns 3 and 4 and so brings P at
        // (4,0) into line.
        var fight = Before("2", ". . . . .", ". . . . P");
        Assert.Equal(["2 walks (1,2) (2,2) (3,2) to strike", "2 300221: P -20"], fight.Watch("2", rounds: 1));
    }

    [Fact]
    public void A_walk_that_the_bosss_width_forbids_is_not_shown()
    {
        // To cover P's column the boss would have to pass (2,2), where its right half needs the
        // stone's cell (3,2).
        var fight = Fight.On(
            """
            . . . . .
            2 . . # .
            . . . . .
            . . . P .
            """
        );
        Assert.Empty(fight.Watch("2", rounds: 1));
        Assert.Equal((0, 2), fight.CellOf("2"));
    }

    [Theory]
    [InlineData(1800, 300321, 3, 300311, 3)]
    [InlineData(900, 300322, 4, 300312, 4)]
    public void The_third_boss_marks_then_burns_then_summons(
        int hitPoints,
        int marking,
        int marks,
        int summon,
        int summoned
    )
    {
        var fight = Before("3", ". . . . .", ". . . . .", ". . . . .", ". . . . .", ". . . . .", ". . P . .")
            .SetHp("3", hitPoints);
        var casts = fight.Watch("3", rounds: 3);

        Assert.StartsWith($"3 {marking}: marks (2,0), ", casts[0]);
        Assert.Equal(marks, casts[0].Split(", ").Distinct().Count());
        // The burn carries 300321 in both cases, even after a marking by 300322. Both prefixes are
        // equally long, so one Length cuts either.
        Assert.Equal($"3 300321: {casts[0]["3 300321: ".Length..].Replace("marks", "burns")}, P -50", casts[1]);
        Assert.Equal($"3 {summon}:", casts[2]);
        Assert.Equal(summoned, fight.Context.MonsterEntitiesList.Count(monster => monster.CellY == 5));
    }

    [Fact]
    public void A_summon_brings_as_many_monsters_as_there_are_free_cells()
    {
        // In the row below the boss just (4,0) is free, so one monster enters instead of three.
        var fight = Before("3", "O O W O .");
        fight.Watch("3", rounds: 3);
        Assert.Equal(["3 300311:", "sign 0 up (4,0)", "sign 0 down (4,0)", "w enters (4,0)"], fight.Story.Skip(1));
    }

    [Fact]
    public void The_fourth_boss_throws_fire_when_its_sweep_would_reach_nobody()
    {
        // The sweep pushes P two cells down to (2,0). Round three would be the sweep's turn again,
        // but P is now three rows away and 300421 is repeated.
        var fight = Before("4", ". . P . .", ". . . . .", ". . . . .");
        Assert.Equal(
            ["4 300411: P -80 [(2,1)] [(2,0)]", "4 300421: P -40", "4 300421: P -40"],
            fight.Watch("4", rounds: 3)
        );
    }

    [Fact]
    public void The_fourth_boss_summons_while_wounded_and_stops_once_it_is_healed()
    {
        var fight = Before("4", ". . W . .").SetHp("4", 1000);
        Assert.Equal(["4 300411: W -80", "4 300431:"], fight.Watch("4", rounds: 2));
        Assert.Equal(3, fight.Context.AliveMonsterCount);

        fight.SetHp("4", 2000);
        Assert.Equal(["4 300411: W -80", "4 300421: W -40"], fight.Watch("4", rounds: 2));
    }

    [Fact]
    public void The_fourth_boss_strikes_at_every_hero_before_it_as_it_dies()
    {
        var fight = Before("4", "W . . . .", ". . . . .", ". . . . A", ". . . . .", ". . . . .").SetHp("4", 1);
        fight.Wait();
        Assert.Equal(["W 100100: 4 -30 dies", "4 300432: W -40, A -40"], fight.Story.Take(2));
    }

    // The second boss takes two cells each way, from (1,2) to (2,3).
    [Theory]
    [InlineData(0, 0, 1, 2)]
    [InlineData(4, 0, 2, 2)] // right of the boss: measured from its far column
    [InlineData(0, 5, 1, 2)] // above the boss: measured from its top row
    [InlineData(4, 5, 2, 2)]
    [InlineData(3, 3, 1, 0)] // beside its top row
    public void The_distance_to_a_wide_unit_is_to_its_nearest_cells(int x, int y, int across, int along)
    {
        // Index 0 is the top row, 5, and the spaces double the column index. From (4,0) the
        // nearest boss cell is (2,2): 2 across and 2 along make 4 by right angles, 2 with diagonal
        // steps.
        var rows = Enumerable.Range(0, 6).Select(row => (char[])[.. ". . . . ."]).ToArray();
        rows[5 - 2][2 * 1] = '2';
        rows[5 - y][2 * x] = 'P';
        var fight = Fight.Placing(string.Join('\n', rows.Select(row => new string(row))));

        var (hero, boss, width, height) = (fight["P"], fight["2"], fight.Grid.Width, fight.Grid.Height);
        Assert.Equal(
            (across + along, across + along, Math.Max(across, along)),
            (
                CombatHelper.EntityDistance(hero, boss, width, height, eMoveDistanceType.RightAngle),
                CombatHelper.EntityDistance(boss, hero, width, height, eMoveDistanceType.RightAngle),
                CombatHelper.EntityDistance(hero, boss, width, height, eMoveDistanceType.DiagonalAs1Step)
            )
        );
    }

    /// <summary>
    /// The boss's row number equals the count of rowsBelow; the empty rows above leave room for its
    /// height.
    /// </summary>
    private static Fight Before(string boss, params string[] rowsBelow) =>
        Fight.On(string.Join('\n', [.. Enumerable.Repeat(". . . . .", 4), $"{boss} . . . .", .. rowsBelow]));
}
