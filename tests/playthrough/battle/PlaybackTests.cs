namespace Varnholt.Tests;

/// <summary>What the board shows of a round, and when.</summary>
public class PlaybackTests
{
    private const double Frame = 1.0 / 60;
    private const string StrikeWarning = "effect_skill_skyfire_mark";

    // Waiting takes 0.6 s. A blow lands 0.34 s into its cast of 0.84 s, and the next hero starts halfway through that.
    // Bolts leave 0.18 s into their cast, 0.1 s apart, and fly 0.08 s a cell. A heal plays from the round's start.
    [Theory]
    [InlineData("t . . . t/W . . . B", new[] { 0.94, 1.36 })]
    [InlineData(". . t . ./. . . . ./. . . . ./. . X . .", new[] { 1.02, 1.12, 1.22, 1.32, 1.42 })]
    [InlineData("t . . . ./W P . . .", new[] { 0.2, 0.94 })]
    public void The_heroes_hits_land_at_their_times(string picture, double[] expected) =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(picture.Replace('/', '\n'));
            using var player = battle.Player;
            battle.Heroes.MinBy(hero => hero.TabId)!.WithHealth(100);
            double start = 0;
            List<double> hits = [];
            EventHandler.Register<int>(GameEvents.ViewCombatPlayStart, _ => start = Time.Now);
            EventHandler.Register<CombatTextType, Vector2, int, string>(
                GameEvents.ShowCombatText,
                (_, _, _, _) => hits.Add(Time.Now - start)
            );

            battle.Play(Order.Stand);

            Assert.Equal(expected, hits.Take(expected.Length), (due, shown) => Math.Abs(due - shown) < 1.5 * Frame);
            player.ExpectNoErrors();
        });

    // A drag in which nobody fights takes no time, while the heal plays on a cursor of its own.
    [Fact]
    public void A_round_lasts_until_its_heal_has_landed_so_the_bar_does_not_count_it_twice() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start("t . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .\nP . . W .");
            using var player = battle.Player;
            var warrior = battle.Hero(Warrior).WithHealth(100);

            battle.Play(warrior, 1, Arena.FirstRow);

            Assert.InRange(warrior.Entity!.GetCurHp, 101, 200);
            Assert.Equal(warrior.Entity.GetCurHp, warrior.Blood.CurValue);
        });

    [Theory]
    [InlineData(new[] { 3, 4, 5 }, new[] { 3f, 4, 5 })]
    [InlineData(new[] { 3, 4, 5, 0 }, new[] { 3f, 4, 4.5f })]
    [InlineData(new[] { 3, 0 }, new[] { 2.5f })]
    [InlineData(new[] { 0 }, new float[0])]
    public void A_stream_from_row_two_that_ends_in_the_zero_cell_stops_at_its_blocker(int[] rows, float[] course)
    {
        var path = rows.Select(row => new Point(0, row)).ToList();

        Assert.Equal(course, CombatProcedureSpellBullets.CourseOf(path, new(0, 2)).Select(point => point.Y));
    }

    [Fact]
    public void Each_caster_keeps_its_own_strike_warning_until_it_strikes_or_dies() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start(
                """
                . m m . .
                . . . . .
                . . . . .
                . . . . W
                """
            );
            using var player = battle.Player;

            battle.Play(battle.Hero(Warrior), 2, 8);
            Assert.Equal(2, Playtester.Count(StrikeWarning));

            battle.Play(Order.Forward);
            Assert.Equal(0, Playtester.Count(StrikeWarning));

            battle.Play(Order.Stand);
            Assert.Equal(2, Playtester.Count(StrikeWarning));
            battle.Monsters.ForEach(mage => mage.WithHealth(1));
            battle.Play(Order.Forward);
            Assert.True(battle.Monsters.Count < 2);
            Assert.Equal(0, Playtester.Count(StrikeWarning));
        });

    [Fact]
    public void The_camera_keeps_the_squad_in_its_place_on_the_screen_and_clear_of_the_bar() =>
        Fresh.Run(() =>
        {
            var battle = Arena.Start("t . . . .\n. . . . .\n. . . . .\n. . . . .\n. . . . .\n. . W . .");
            using var player = battle.Player;

            battle.Play(Order.Forward);

            // Three steps have brought row 3 to the bottom edge; a row is 150 pixels high.
            Assert.Equal(0, Vector2.Distance(new(540, 900), battle.Hero(Warrior).ScreenPosition), tolerance: 1f);
            var lowestRowsFoot = battle.PointOf(2, 5) - new Vector2(0, 65);
            Assert.False(EventSystem.HitTest(lowestRowsFoot) is UiNode);
        });
}
