/*
 * Moves a running game between lobby, battle and the guide scene, and reads the outcome from
 * curScene, MapView, the windows and the log. Start-up enters a scene by itself, so each test
 * first waits for the loading panel to go or the lobby to appear before it does anything of its
 * own. Where an error is expected, Assert.Single on the player's errors stands in for
 * ExpectNoErrors, so a second error fails the test as well. The last test leaves scenes alone and
 * compares the sorting orders of two windows.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Entering and leaving the lobby and the battle.</summary>
public class SceneTests
{
    /// <summary>
    /// Either a save with a win or a skipped tutorial is enough to lead to the lobby; the battle
    /// needs both to be otherwise.
    /// </summary>
    [Theory]
    [InlineData(false, true, SceneType.Game)]
    [InlineData(true, true, SceneType.Lobby)]
    [InlineData(false, false, SceneType.Lobby)]
    public void Only_a_new_player_with_the_tutorial_ahead_starts_in_a_battle(
        bool hasWon,
        bool tutorial,
        SceneType first
    ) =>
        Fresh.Run(() =>
        {
            // Null stands for having no save at all, which is what makes the player new.
            using var player = Playtester.Launch(hasWon ? Saves.Beginner : null, tutorial: tutorial);
            player.WaitUntilGone("LoadingPanel");

            Assert.Equal(first, Game.Singleton.curScene!.SceneType);
            // The map view exists in the battle and is null in the lobby, so it has to agree with
            // the kind of scene.
            Assert.Equal(first == SceneType.Game, Game.Singleton.MapView is not null);
            player.ExpectNoErrors();
        });

    [Fact]
    public void The_scene_kind_that_nothing_enters_is_reported_and_gives_way_to_the_lobby() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.Beginner, tutorial: false);
            player.WaitUntilGone("LoadingPanel");

            Game.Singleton.EnterScene(SceneType.Guide, fade: false);
            // Checked without a step in between: the guide is the current scene as soon as
            // EnterScene returns, and gives way to the lobby later.
            Assert.IsType<SceneGuide>(Game.Singleton.curScene);
            player.WaitUntil(() => Game.Singleton.curScene is SceneLobby, "the lobby");
            player.WaitFor("LobbyWindow");

            Assert.EndsWith("The tutorial has no scene of its own; on to the lobby.", Assert.Single(player.Errors));
        });

    [Fact]
    public void A_battle_without_a_map_is_reported_and_can_be_left_again() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.Beginner, tutorial: false);
            player.WaitUntilGone("LoadingPanel");

            // No map name is passed, which is the fault under test. Leaving for the lobby
            // afterwards must not add a second error.
            Game.Singleton.EnterScene(SceneType.Game, fade: false);
            player.Wait(1);
            Game.Singleton.EnterScene(SceneType.Lobby, fade: false);
            player.WaitFor("LobbyWindow");

            Assert.EndsWith("EnterGame mapName is null.", Assert.Single(player.Errors));
        });

    [Fact]
    public void The_cover_opens_a_pass_after_the_switch_and_an_effect_still_being_recorded_is_not_heard() =>
        Fresh.Run(() =>
        {
            const string map = "Map01050";
            using var player = Playtester.Launch(Saves.Beginner, tutorial: false);
            player.WaitFor("LobbyWindow");
            // Effects are recorded two at a time: with these two in the way, the level's own wait until they are done.
            using var inTheWay = new ManualResetEventSlim();
            // Both recording places are taken before the scene is entered; otherwise the level's
            // effects could be done by the time they are looked at. Prepare has to return without
            // waiting for the recording, or the test would hang here.
            var blockers = new[] { Blocker(inTheWay), Blocker(inTheWay) };
            Array.ForEach(blockers, clip => clip.Prepare());

            Game.Singleton.EnterScene(SceneType.Game, fade: true, map);
            player.WaitUntil(() => Game.Singleton.MapView is not null, "the battle behind the cover");
            // The hide starts in the next pass, and takes as long as the cover's opening state: 0.45 s, 27 frames.
            player.Stage.Step(27);
            Assert.True(player.Sees(nameof(UIType.SceneLoaderWindow)));
            // One pass before the hide starts and 27 frames of opening make 28, so the cover is
            // still there after 27 steps and gone after this one.
            player.Stage.Step(1);
            Assert.False(player.Sees(nameof(UIType.SceneLoaderWindow)));

            // First throws if every effect is already prepared, so the gate must still be shut
            // here.
            var late = LevelSounds.Of(map).First(key => !RAudio.Load(AudioTable.Get(key)!.Path)!.IsPrepared);
            Assert.NotNull(Varnholt.Player.Audio(late));
            // A late effect is noted in the log but is no error, so ExpectNoErrors still passes at
            // the end.
            Assert.Contains(player.Log, message => message.Text.StartsWith(AudioManager.LatePrefix));
            // Frees both recording places; until then the level's effects cannot be finished, and
            // the wait below would be in vain.
            inTheWay.Set();
            player.WaitUntil(
                () => LevelSounds.Of(map).All(key => RAudio.Load(AudioTable.Get(key)!.Path)!.IsPrepared),
                "the level's effects"
            );
            player.ExpectNoErrors();

            // The clip's recording blocks until the gate is set. Being static, the function
            // captures nothing and is handed the gate.
            static SoundClip Blocker(ManualResetEventSlim gate) =>
                new(
                    1,
                    () =>
                    {
                        gate.Wait();
                        return [0, 0];
                    }
                );
        });

    [Fact]
    public void Each_show_is_sorted_above_the_last_and_a_higher_layer_by_hundreds() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.Beginner, tutorial: false);
            player.WaitUntilGone("LoadingPanel");

            // The order of these two calls matters, since each show takes the next number.
            var settings = OrderOf(UIManager.ShowWindow<SettingWindow>(UIType.SettingWindow)!);
            var loader = OrderOf(UIManager.ShowWindow<SceneLoaderWindow>(UIType.SceneLoaderWindow)!);

            Assert.InRange(settings, 10, 99);
            // One for being shown next and 200 for the higher layer: settings at 10 would put the
            // loader at 211. Staying below 100 keeps the lower layer's numbers out of the
            // hundreds.
            Assert.Equal(settings + 1 + 200, loader);

            static int OrderOf(WWindow window) => window.transform.Get<Canvas>()!.SortingOrder;
        });
}
