/*
 * Launches the game and follows it from the loading bar to a scene, then through a loss of focus,
 * closing, life inside a native host and the debug switches. Tests wait through Playtester, or
 * step single frames through its Stage where the number of frames matters. Those that need other
 * settings change the config of a TestBuild before they launch it. QueueRecord gives the two tests
 * of saving a record that is queued but not yet written.
 */
using Client;

namespace Varnholt.Tests;

/// <summary>The game from its launch to its first scene, and its life as a program.</summary>
public class StartupTests
{
    [Fact]
    public void The_bar_fills_in_four_seconds_and_gives_way_to_the_first_level() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            player.Wait(1.99);
            // 1.99 of four seconds is 49.75 %, so 50 or 51 leaves room for rounding and a few
            // frames.
            Assert.Matches("^5[01]%$", player.Read("LoadingPanel/Percent"));
            Assert.Null(Game.Singleton.curScene);

            player.WaitUntilGone("LoadingPanel");

            // Four seconds of the bar, and 0.1 to 0.3 more until the loading panel is gone.
            Assert.InRange(Time.RealNow, 4.1f, 4.3f);
            Assert.Equal("main", Scenes.ActiveName);
            Assert.IsType<SceneGame>(Game.Singleton.curScene);
            player.ExpectNoErrors();
        });

    [Fact]
    public void A_faded_switch_leaves_the_old_scene_only_once_the_screen_is_covered() =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            player.WaitUntilGone("LoadingPanel");

            Game.Singleton.EnterScene(SceneType.Lobby, fade: true);
            // A twentieth of a second is too short for the cover to close, so the old scene must
            // still be there.
            player.Wait(0.05);
            Assert.IsType<SceneGame>(Game.Singleton.curScene);
            player.WaitUntil(() => Game.Singleton.curScene is SceneLobby, "the lobby");

            // The new scene arrives while the cover is still up, and the cover goes only
            // afterwards.
            Assert.True(player.Sees("SceneLoaderWindow"));
            player.WaitUntilGone("SceneLoaderWindow");
        });

    /// <summary>
    /// The Paused row also shows that queueing by itself writes nothing. Without it the FocusLost
    /// row would prove little.
    /// </summary>
    [Theory]
    [InlineData(PlatformEventKind.FocusLost, true)]
    [InlineData(PlatformEventKind.Paused, false)]
    public void Queued_records_are_saved_when_the_window_loses_focus(PlatformEventKind happening, bool saved) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch();
            player.WaitUntilGone("LoadingPanel");
            var key = QueueRecord();

            player.Stage.Send(happening);

            Assert.Equal(saved, Preferences.HasKey(key));
        });

    [Fact]
    public void Closing_the_window_saves() =>
        Fresh.Run(() =>
        {
            var folder = Directory.CreateTempSubdirectory("save-").FullName;
            string key;
            // Leaving this block closes the game, which has to happen before the file is read. The
            // folder is the test's own, so it outlives the player.
            using (var player = Playtester.Launch(folder: folder))
            {
                player.WaitUntilGone("LoadingPanel");
                key = QueueRecord();
            }

            var saved = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            Directory.Delete(folder, recursive: true);
            Assert.Contains(key, saved);
        });

    [Fact]
    public void An_embedded_game_hears_its_host_survives_nonsense_and_returns_to_the_host() =>
        Fresh.Run(() =>
        {
            using var build = new TestBuild();
            // Capitals here and small letters in the next test: the model is recognised in either
            // case.
            build.Configure(config => config.model = "NATIVE");
            using var player = TestBuild.Launch(build.Root);
            var stage = player.Stage;
            stage.Step(2);
            var host = stage.Platform.NativeHost;
            var granted = false;
            SharedLibary.PermissionManager.Singleton.permissReqDic["camera"] = new(() => granted = true, null);

            // Text that is no JSON and a message without params go ahead of the complete one, so
            // the queue has to survive both to reach it.
            host.ToGame.Enqueue("not json");
            host.ToGame.Enqueue("""{"funName":"OnVisibleChange"}""");
            host.ToGame.Enqueue("""{"funName":"OnVisibleChange","params":{"isVisible":"1"}}""");
            // A frame hands on only as many messages as a few milliseconds allow.
            while (host.ToGame.Count > 0)
                stage.Step();
            // In a native host, quitting sends backToNative and must not ask the stage to quit.
            NativePlugins.device!.QuitApp();

            Assert.True(granted);
            Assert.Equal(["""{"funName":"backToNative"}"""], host.FromGame);
            Assert.False(stage.Stage.QuitRequested);
        });

    [Fact]
    public void A_flooding_host_is_heard_a_few_messages_a_frame_and_its_nonsense_costs_a_few_lines() =>
        Fresh.Run(() =>
        {
            using var build = new TestBuild();
            build.Configure(config => config.model = "native");
            using var player = TestBuild.Launch(build.Root);
            var stage = player.Stage;
            stage.Step(2);
            List<string> failures = [];
            // The listener is in place before the flood, so that the first failures are counted
            // too.
            EngineLog.Message += message =>
            {
                if (message.Text.Contains("ClientCallBack Failed", StringComparison.Ordinal))
                    failures.Add(message.Text);
            };
            var host = stage.Platform.NativeHost;
            // Even numbers are nonsense that ends in a control character, odd ones are valid JSON:
            // 500 of each.
            for (var message = 0; message < 1000; message++)
                host.ToGame.Enqueue(message % 2 == 0 ? $"nonsense {message}\u0007" : """{"funName":"OnPause"}""");

            // At most 64 a frame, fewer when they take more than a few milliseconds.
            stage.Step();
            // One frame takes at least one message and at most 64, so 936 to 999 are left.
            Assert.InRange(host.ToGame.Count, 1000 - 64, 999);
            while (host.ToGame.Count > 0)
                stage.Step();
            Assert.Empty(host.ToGame);

            // Five told in full, and a count at most once a second of the real time that the frames took.
            Assert.InRange(failures.Count, 5, 7);
            Assert.All(failures, line => Assert.DoesNotContain('\n', line));
            Assert.All(failures, line => Assert.DoesNotContain('\u0007', line));
            Assert.StartsWith("Exception: FAULT/[ClientLog]:", failures[0]);
            // The control character at the end of message 0 is written as a question mark.
            Assert.EndsWith("nonsense 0?", failures[0]);
        });

    [Fact]
    public void The_switches_bring_a_frame_counter_and_a_console_of_the_last_200_lines() =>
        Fresh.Run(() =>
        {
            using var build = new TestBuild();
            build.Configure(config => config.showLogFlag = config.showFpsFlag = "true");
            using var player = TestBuild.Launch(build.Root);
            var stage = player.Stage;
            // The frame counter needs about a second of frames before its number means anything.
            stage.StepFor(1);
            // Of 250 messages the console keeps the last 200, which are 51 to 250. The text after
            // the line break is not part of an entry's log.
            for (var line = 1; line <= 250; line++)
                EngineLog.Info($"{line}\nstack");

            Assert.InRange(Node.FindComponent<ShowFPS>()!.intFps, 60, 61);
            Assert.Equal(
                Enumerable.Range(51, 200).Select(line => $"{line}"),
                ShowLog.Entries.Select(entry => entry.log)
            );

            stage.Click(new Vector2(Screen.Width - 20, Screen.Height - 20)); // ShowLog
            stage.Click(new Vector2(20, Screen.Height - 20)); // Clear
            Assert.Empty(ShowLog.Entries);
        });

    private static string QueueRecord()
    {
        // SaveObject leaves the record in a queue. The key returned is the one under which
        // Preferences has it once it is written.
        var prefs = SharedLibary.PrefsManager.Singleton;
        prefs.SaveObject(new SystemPrefs(), "queued");
        return prefs.GetKey<SystemPrefs>("queued");
    }
}
