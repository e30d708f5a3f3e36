/*
 * Checks the strip of hero icons below the board before a fight. Tests enter a level with three
 * seats where two heroes already stand, then drag heroes between strip and board. Strip reads the
 * start button's caption and the number of icons together, since a hero moved one way must change
 * both.
 */
namespace Varnholt.Tests;

/// <summary>Deploying heroes from the strip, and taking them back.</summary>
public class DeployStripTests
{
    private const int ThreeSeatLevel = 100200;

    private static readonly Vector2 OverTheStrip = new(400, 100);

    [Fact]
    public void Heroes_fill_the_seats_and_then_only_replace_each_other() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.MidCampaign);
            var battle = BattleDriver.Enter(player, ThreeSeatLevel);
            Assert.Equal(("2/3", 4), Strip(player));

            // Column -1 is off the board, so the hero returns. The wait lets the carried icon get
            // home before the icons are counted.
            battle.Deploy(Mage, -1, 3);
            player.Wait(0.4);
            Assert.Equal(("2/3", 4), Strip(player));

            // Dropped beyond the line, a hero lands on the highest row that is allowed.
            battle.Deploy(Mage, 2, 11);
            Assert.Equal("(2,7)", battle.Hero(Mage).GridPosition.ToString());
            // With the last seat taken, the caption changes from a count to the call to fight.
            Assert.Equal(("开战", 3), Strip(player));

            // All three seats are full, so a drop on a free cell is refused with a message.
            battle.Deploy(Pastor, 0, 3);
            Assert.Contains("上阵人数超限", player.Texts("Toast"));
            player.Wait(0.4);
            Assert.Equal(("开战", 3), Strip(player));

            // Dropped on the warrior's cell, the newcomer takes his seat. One icon leaves the
            // strip and one comes back, so the count stays 3.
            battle.Deploy(Pastor, 1, 4);
            Assert.Equal([Archer, Mage, Pastor], battle.Heroes.Select(hero => hero.TabId));
            Assert.Equal(("开战", 3), Strip(player));
            player.ExpectNoErrors();
        });

    [Fact]
    public void Heroes_go_back_to_the_strip_and_an_empty_board_cannot_start() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.MidCampaign);
            var battle = BattleDriver.Enter(player, ThreeSeatLevel);

            player.Stage.Drag(battle.Hero(Warrior).ScreenPosition, OverTheStrip);
            Assert.Equal(("1/3", 5), Strip(player));
            player.Stage.Drag(battle.Hero(Archer).ScreenPosition, OverTheStrip);
            Assert.Equal(("0/3", 6), Strip(player));
            Assert.False(player.Sees("DropAreaBg"));

            player.Tap("StartButton");
            // The tap on the start button has no effect while nobody is deployed.
            Assert.False(battle.Board.IsStartCombat);

            battle.Deploy(Archer, 2, 4);
            battle.Start();
            Assert.False(player.Sees("SelectHero"));
            Assert.Equal("0", player.Read("textStep"));
            player.ExpectNoErrors();
        });

    /// <summary>
    /// The two cases close in on the limit from both sides. Over the 150 pixels dragged, 78 degrees
    /// gives about 147 left and 31 up, and 82 degrees about 149 left and 21 up.
    /// </summary>
    [Theory]
    [InlineData(78, false)]
    [InlineData(82, true)]
    public void A_drag_lifts_the_hero_or_scrolls_the_strip_by_its_angle(float degreesFromUp, bool scrolls) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.MidCampaign);
            var battle = BattleDriver.Enter(player, ThreeSeatLevel);
            var icon = Playtester.LookForAll("HeroIcon").Last();
            var (from, home) = (player.Reach(icon), icon.Position.X);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degreesFromUp));

            // The press is not released, so the checks below see the drag in progress.
            player.Stage.Press(from);
            for (var step = 1; step <= 5; step++)
                player.Stage.MoveTo(from + new Vector2(-sin, cos) * step * 30);

            Assert.Equal(scrolls, icon.Position.X < home);
            Assert.Equal(!scrolls, battle.Board.SkillArea.IsShowing);
        });

    /// <summary>The start button's caption, and the icons to be seen, a carried one included.</summary>
    private static (string Caption, int Icons) Strip(Playtester player) =>
        (player.Read("StartButton/Text"), player.WaitFor("SelectHero").GetAllInChildren<Image>().Count(IsHead));

    /// <summary>
    /// An icon holds several images, so counting only those with this node name gives one per hero.
    /// </summary>
    private static bool IsHead(Image image) => image.Node.Name == "icon";
}
