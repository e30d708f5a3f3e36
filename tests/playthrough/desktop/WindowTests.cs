/*
 * Runs the built program on a virtual desktop and judges it from outside, by its pixels, its save
 * file, its console and its exit code. The first test has Rehearse play the same taps without a
 * window, then holds each picture from there against a photograph of the desktop. The second
 * brings about a start that must fail, and reads the message box and the console. Both wait
 * through Insist, which polls, because the program runs in a process of its own.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Varnholt.Tests;

/// <summary>
/// The real program in a real window, held against what the headless game shows after the same clicks.
/// </summary>
public class WindowTests
{
    private const string FindWindow = "search --onlyvisible --name ^Varnholt$";

    /// <summary>
    /// The game's area is 360 by 640 in both cases: 1000 - 2 * 320 = 360 wide between bars at the
    /// sides, and 760 - 2 * 60 = 640 high between bars above and below. A new window size needs its
    /// bars worked out the same way.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, 640, 320, 0, "TERM")]
    [InlineData(false, 360, 760, 0, 60, "INT")]
    public void A_resized_window_shows_the_game_takes_clicks_and_saves_on_a_signal(
        bool hasOpenGl,
        int width,
        int height,
        int barLeft,
        int barTop,
        string signal
    )
    {
        var (save, sights, clicks) = Rehearse("btnSetting", "objShock/Switch");
        using var desktop = new VirtualDesktop(hasOpenGl);
        File.WriteAllText(desktop.SaveFile, save);
        using var game = desktop.StartGame();
        var view = new WindowView(desktop, new SKRectI(barLeft, barTop, width - barLeft, height - barTop));

        Insist(game, "the window", () => desktop.Do(FindWindow));
        // The window is moved to the corner so that its pixels have the same coordinates as the
        // desktop's, which the view's area relies on.
        Insist(
            game,
            "the lobby",
            () => view.Shows(sights[0]),
            () => desktop.Do($"{FindWindow} windowmove 0 0 windowsize {width} {height}")
        );
        // There is one picture more than there are clicks: click 0 leads from sights[0] to
        // sights[1], click 1 from sights[1] to sights[2].
        foreach (var (step, point) in clicks.Index())
            Insist(
                game,
                $"click {step + 1}",
                () => view.HasChanged(sights[step], sights[step + 1]),
                () => view.Click(point)
            );
        // The setting is not on disk yet, so finding it there after the signal shows that the game
        // saved on its way out.
        Assert.DoesNotContain("SettingData", File.ReadAllText(desktop.SaveFile));

        game.Signal(signal);
        var (code, console) = game.WaitForExit();
        Assert.True(code == 0, console);
        Assert.Contains("""\"Vibrate\":false""", File.ReadAllText(desktop.SaveFile));
    }

    /// <summary>
    /// The obstacle's text chooses the setup and is also the wording expected in the box and on the
    /// console, so the two must change together.
    /// </summary>
    [Theory]
    [InlineData("No display")]
    [InlineData("No Chinese font")]
    [InlineData("The game is already running")]
    public void A_start_that_cannot_succeed_says_why_in_a_box_and_in_one_line(string obstacle)
    {
        using var desktop = new VirtualDesktop();
        using var first = obstacle == "The game is already running" ? desktop.StartGame() : null;
        if (first is not null)
            Insist(first, "the window", () => desktop.Do(FindWindow));
        else if (obstacle == "No display")
            desktop.Environment["DISPLAY"] = null;
        else
            desktop.HideFonts();
        // Listed before the second start, so that NewWindow cannot take the first game's window
        // for the box.
        var shown = obstacle == "No display" ? [] : desktop.Windows("Varnholt");

        using var game = desktop.StartGame();
        if (obstacle != "No display")
        {
            // The box holds the game until the player closes it.
            var box = "";
            Insist(game, "the message box", () => (box = NewWindow()) is not null);
            // The game's own line stands over the English one, unless no font on the machine could set it.
            var said = string.Join(' ', game.Children().SelectMany(arguments => arguments));
            Assert.Contains(obstacle, said);
            Assert.Equal(obstacle != "No Chinese font", said.Any(letter => letter is >= '\u4e00' and <= '\u9fff'));
            Assert.True(desktop.Do($"windowfocus --sync {box} key Return"), "The box would not take the key.");
        }
        var (code, console) = game.WaitForExit();

        Assert.Equal(1, code);
        Assert.StartsWith(obstacle, Assert.Single(console.Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        string? NewWindow() => desktop.Windows("Varnholt").Except(shown).FirstOrDefault();
    }

    /// <summary>
    /// Plays without a window: the save used, the screen before and after each tap, and where each landed.
    /// </summary>
    private static (string Save, List<SKBitmap> Sights, List<Vector2> Clicks) Rehearse(params string[] taps) =>
        Fresh.Run(() =>
        {
            var save = Saves.MidCampaign;
            using var player = Playtester.Launch(save);
            // Waiting for the first target here makes sights[0] a picture of a screen that is
            // ready for the first tap.
            player.Reach(player.WaitFor(taps[0]));
            List<SKBitmap> sights = [Look()];
            List<Vector2> clicks = [];
            foreach (var path in taps)
            {
                clicks.Add(player.Reach(player.WaitFor(path)));
                player.Stage.Click(clicks[^1]);
                sights.Add(Look());
            }
            return (JsonMapper.ToJson(save), sights, clicks);

            SKBitmap Look()
            {
                player.Wait(2);
                return player.Stage.Render();
            }
        });

    /// <summary>
    /// Acts and waits for the result. The game drops clicks while a window pops up, so it acts again now and then.
    /// </summary>
    private static void Insist(ChildProcess game, string what, Func<bool> isDone, Action? act = null)
    {
        var clock = Stopwatch.StartNew();
        // The result is checked before each act, so a click that has worked is not repeated. The
        // first act comes at once, since nextAct starts at zero, and a later one 8 seconds after
        // the last returned.
        for (var nextAct = TimeSpan.Zero; !isDone(); Thread.Sleep(200))
        {
            if (game.HasExited)
                Assert.Fail($"The game ended before {what}: {game.WaitForExit()}");
            Assert.True(clock.Elapsed < ChildProcess.Patience, $"Waited in vain for {what}.");
            if (clock.Elapsed < nextAct)
                continue;
            act?.Invoke();
            nextAct = clock.Elapsed + TimeSpan.FromSeconds(8);
        }
    }
}
