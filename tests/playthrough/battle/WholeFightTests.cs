/*
 * Plays several levels in a row within one session and checks that nothing drifts or is left over.
 * For each level the driver enters, deploys and starts, and a Skirmisher fights to the end,
 * auditing the board after each turn. The test then returns to the lobby, which must happen before
 * the next level can be entered.
 */
namespace Varnholt.Tests;

/// <summary>The board keeps up with the rules through whole fights.</summary>
public class WholeFightTests
{
    [Theory]
    [InlineData(1, new[] { 100100, 100200, 100500, 100900, 101500 })]
    [InlineData(3, new[] { 101300, 101900, 102200, 102700, 103000 })]
    [InlineData(6, new[] { 103000, 101400, 102600, 101500, 102900, 100500 })]
    public void After_every_round_of_fight_after_fight_the_board_shows_what_the_fight_holds(
        int heroLevel,
        int[] levels
    ) =>
        Fresh.Run(() =>
        {
            // The diamonds pay for the revives that the Skirmisher buys along the way.
            var save = Saves.At(103000, heroLevel, edit: user => user.CurrencyDb = new() { Diamond = 1000 });
            using var player = Playtester.Launch(save, seed: heroLevel, tutorial: false);
            player.Stage.FrameTime = 1.0 / 30;
            foreach (var level in levels)
            {
                var battle = BattleDriver.Enter(player, level);
                battle.DeploySquad();
                battle.Start();
                new Skirmisher(battle, seed: level).FightToTheEnd();

                // A win is dismissed by tapping the window itself, a defeat by its OK button.
                player.Tap(player.Sees("CombatWinWindow") ? "CombatWinWindow" : "CombatFailWindow/btnOK");
                player.WaitFor("LobbyWindow");
                // Actors or effects still under these roots would be carried into the next level.
                foreach (var root in new[] { "RoleRoot", "EffectRoot" })
                    Assert.Empty(Playtester.Look(root)!.Children);
            }
            player.ExpectNoErrors();
            // Each level's effects were recorded behind the cover before it, the first level's and every next one's.
            Assert.DoesNotContain(player.Log, message => message.Text.StartsWith(SharedLibary.AudioManager.LatePrefix));
        });
}
