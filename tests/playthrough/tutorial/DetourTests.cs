/*
 * Leads a tutorial player off the expected path, by a retreat, a defeat, an open window or an
 * early drag, and checks that the right steps still come. Newcomer plays by itself up to a
 * condition, the test makes the detour by hand through Retreat, BattleDriver or UIManager, and
 * then Newcomer takes over again from whatever is on the screen. What was taught is read from its
 * Lessons, and what is finished from GuideMod's DB. Tests of later levels start from
 * Curriculum.SaveAt, which marks the steps of earlier levels as done.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The player leaves the tutorial's path between its steps.</summary>
public class DetourTests
{
    /// <summary>
    /// Written as Newcomer.Describe puts a finger cue: the hero's TabId, then the cell.
    /// </summary>
    private const string WarriorsDrag = "100100 to (3,15)";

    [Theory]
    [InlineData("btnRestart")]
    [InlineData("btnOK")]
    public void After_a_retreat_from_the_first_battle_the_tutorial_goes_on_where_it_was(string wayOut) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            var newcomer = new Newcomer(player);
            newcomer.Play(() => GuideMod.Inst.DB.Contains((int)GuideType.ClickForward), "the second order");

            Retreat(player, wayOut);
            newcomer.Play(() => ChapterData.Inst.IsPass(100200), "the end of the second level");

            // Single means once over both attempts: the drag done before the retreat must not be
            // taught again.
            Assert.Single(newcomer.Lessons, WarriorsDrag);
            Assert.Contains("StandButton", newcomer.Lessons);
            player.ExpectNoErrors();
        });

    [Fact]
    public void After_a_defeat_in_the_first_battle_it_has_a_start_button_and_can_be_won() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            var newcomer = new Newcomer(player);
            newcomer.Play(() => GuideMod.Inst.DB.Contains((int)GuideType.ClickForward), "the second order");
            var goblin = HeroTable.dicRows[200100];
            var attack = goblin.BaseAttack;
            // Changes the shared table row in place, so the old value is kept and put back after
            // the defeat. It is set before the restart so that the new battle is fought with it.
            goblin.BaseAttack = 9999;
            Retreat(player, "btnRestart");

            newcomer.Play(() => ChapterData.Inst.SuccCount < 0, "a defeat");
            goblin.BaseAttack = attack;
            // Newcomer gets here unaided: it presses btnRestart in the fail window and then
            // StartButton, which therefore has to be there.
            newcomer.Play(() => ChapterData.Inst.IsPass(100100), "the victory");

            Curriculum.AssertInputIsFree();
            player.ExpectNoErrors();
        });

    [Fact]
    public void The_stand_button_is_taught_in_the_next_fight_when_its_moment_did_not_come() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Curriculum.SaveAt(100200));
            var newcomer = new Newcomer(player);
            newcomer.Play(() => player.Sees("CombatWindow/StandGrayButton"), "the first turn");

            // Leaves while the button is still grey, before its lesson has come up.
            Retreat(player, "btnRestart");

            newcomer.PlayUntilAsked("StandButton");
            Assert.True(FuncUnlockData.Inst.StandButton);
        });

    [Fact]
    public void No_step_starts_under_the_settings_window() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Curriculum.SaveAt(100400));
            var newcomer = new Newcomer(player);
            var battle = new BattleDriver(player);
            // The pattern is also false while MapView is null, so it can be asked before the map
            // exists.
            newcomer.Play(() => Game.Singleton.MapView is { IsStartCombat: true }, "the fight");
            battle.WaitForTurn();
            battle.Play(Order.Forward);

            // The order is only pressed here and its playback awaited further down, so the
            // settings open while the round is still running and cover the moment when a step
            // could start.
            battle.Press(Order.Forward);
            player.Wait(0.1);
            player.Tap("CombatWindow/btnSetting");
            battle.WaitForPlayback();
            player.Wait(1);
            Assert.Equal(10, battle.Board.GridView.CurWaringLinePos);
            player.Tap("CombatSettingWindow/btnClose");
            battle.Press(Order.Stand);

            newcomer.PlayUntilAsked("100500 to (2,10)");
        });

    [Fact]
    public void A_player_who_has_dragged_a_hero_already_is_not_taught_how() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Curriculum.SaveAt(100400));
            var newcomer = new Newcomer(player);
            var battle = new BattleDriver(player);
            newcomer.Play(() => Game.Singleton.MapView is { IsStartCombat: true }, "the fight");
            battle.WaitForTurn();

            // Hero 100100 is dragged, not the 100500 that the lesson points at: moving any hero is
            // to count as knowing how.
            battle.Play(battle.Hero(100100), 0, 6);
            newcomer.Play(() => GuideMod.Inst.DB.Contains((int)GuideType.DragBerserker), "the step's end");

            // Only the drag to (2,4) was asked for. The one to (2,10), next in Curriculum's list
            // for this level, ended without being shown.
            Assert.Equal(["100500 to (2,4)"], newcomer.Lessons);
            Curriculum.AssertInputIsFree();
        });

    [Fact]
    public void The_upgrade_is_taught_to_a_player_who_comes_back_to_the_hero_page_scrolled_away() =>
        Fresh.Run(() =>
        {
            var save = Curriculum.SaveAt(100200);
            using var player = Playtester.Launch(save);
            var newcomer = new Newcomer(player);
            newcomer.Play(() => Game.Singleton.MapView is { IsStartCombat: true }, "the fight");
            Retreat(player, "btnOK");
            player.Tap("LobbyWindow/Toggle3");
            player.Wait(1);
            // Moves the list away from its top, so that the hero to be pointed at is out of place
            // when the player returns.
            player.Scroll(notches: -20);

            // As a book's "go" button does, which opens the level over the hero page.
            UIManager.ShowWindow<LevelInfoWindow>(UIType.LevelInfoWindow, 100200);
            newcomer.Play(() => ChapterData.Inst.IsPass(100200) && player.Sees("LobbyWindow"), "the lobby");
            player.Wait(2);
            // Takes back the 20 notches one at a time, as a player scrolling up would, so the step
            // meets the list in motion.
            for (var notch = 0; notch < 20; notch++)
                player.Scroll(notches: 1);

            newcomer.PlayUntilAsked("bnUpgrade");
            // Toggle3 is missing between the two because the player is already on the hero page.
            // bnUpgrade is not listed either, since PlayUntilAsked stops before obeying it.
            Assert.Equal(["StandButton", "HeroItem"], newcomer.Lessons[^2..]);
        });

    [Fact]
    public void The_chapters_card_is_not_asked_for_while_the_hero_page_hides_it() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            var newcomer = new Newcomer(player);
            newcomer.Play(() => GuideMod.Inst.DB.Contains((int)GuideType.ClickForward), "the second order");
            Retreat(player, "btnOK");
            player.Tap("LobbyWindow/Toggle3");

            // Opened over the hero page, the level leads back there, so the chapter's card is
            // hidden when its step falls due. Newcomer turns to Toggle2 by itself, and only then
            // can the card be asked for.
            UIManager.ShowWindow<LevelInfoWindow>(UIType.LevelInfoWindow, 100100);

            newcomer.PlayUntilAsked("ChapterLevel1");
        });

    private static void Retreat(Playtester player, string wayOut)
    {
        new BattleDriver(player).Retreat();
        player.Tap($"CombatFailWindow/{wayOut}");
        // The loader must be seen before its end is awaited; otherwise the second wait could
        // succeed before loading has begun.
        player.WaitFor("SceneLoaderWindow");
        player.WaitUntilGone("SceneLoaderWindow");
    }
}
