using System.Diagnostics;
using SkiaSharp;

namespace Varnholt.Tests;

/// <summary>The real program, installed with a damaged file, in a real window.</summary>
public class DamagedWindowTests
{
    private const int Width = 360;
    private const int Height = 640;

    [Theory]
    [InlineData("Prefabs/UI/LobbyWindow.yaml", "prepend", "CanvasGroup: { alpha: big }\n")]
    [InlineData("Prefabs/UI/LobbyWindow.yaml", "folder", "")]
    public void The_window_shows_the_fault_in_place_of_the_game_and_quits_leaving_the_save_as_it_was(
        string file,
        string how,
        string text
    )
    {
        using var build = new DamagedBuild(withProgram: true);
        build.Damage(file, how, text);
        var (sight, quit, save) = Rehearse(build.Package);
        using var desktop = new VirtualDesktop();
        File.WriteAllText(desktop.SaveFile, save);
        var progress = DamagedBuild.ProgressIn(desktop.SaveFile);
        using var game = desktop.StartGame(build.Package);
        var view = new WindowView(desktop, new SKRectI(0, 0, Width, Height));

        WaitFor(
            game,
            "the window",
            () => desktop.Do($"search --onlyvisible --name ^Varnholt$ windowmove 0 0 windowsize {Width} {Height}")
        );
        WaitFor(game, "the panel", () => view.Shows(sight));
        view.Click(quit);
        var (code, console) = game.WaitForExit();

        Assert.Equal(0, code);
        Assert.Single(console.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.StartsWith(file));
        Assert.Equal(progress, DamagedBuild.ProgressIn(desktop.SaveFile));
    }

    /// <summary>
    /// Forty-eight thousand veils over the title picture, each a layer of its own: within every bound, and slow to draw.
    /// </summary>
    private static readonly string Veils =
        "<defs><g id='veils0'>"
        + string.Concat(
            Enumerable
                .Range(0, 1000)
                .Select(veil =>
                    $"<g opacity='0.5'><circle cx='{veil * 37 % 1080}' cy='{veil * 91 % 1920}' r='1400' fill='#fff1'/></g>"
                )
        )
        + "</g><g id='veils1'>"
        + string.Concat(Enumerable.Repeat("<use href='#veils0'/>", 24))
        + "</g></defs><use href='#veils1'/>";

    [Fact]
    public void A_signal_to_quit_ends_the_game_within_a_second_while_a_load_holds_the_frame()
    {
        const string title = "Textures/Backdrops/title.svg";
        using var build = new DamagedBuild(withProgram: true);
        var picture = File.ReadAllText(Path.Combine(build.Package, "content", title));
        build.Damage(title, "write", picture.Replace("</svg>", Veils + "</svg>", StringComparison.Ordinal));
        using var desktop = new VirtualDesktop();
        File.WriteAllText(desktop.SaveFile, DamagedBuild.SaveText);
        var progress = DamagedBuild.ProgressIn(desktop.SaveFile);
        using var game = desktop.StartGame(build.Package);

        // The program is loading by then.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.HasExited);
        var clock = Stopwatch.StartNew();
        game.Signal("TERM");
        var (code, console) = game.WaitForExit();

        // A second, with some room for a machine that is busy with other tests.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 1.5);
        // Taken up between two frames, it ends as a quit does; still held in a frame after half a second, at once, as
        // the signal's own exit. Which of the two a loaded machine meets is its own affair.
        Assert.Contains(code, new[] { 0, 128 + 15 });
        Assert.Equal(progress, DamagedBuild.ProgressIn(desktop.SaveFile));
    }

    /// <summary>The same build without a window: the panel as it should look, the point of its button, the save.</summary>
    private static (SKBitmap Sight, Vector2 Quit, string Save) Rehearse(string package) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.MidCampaign, package: package);
            var button = player.WaitFor($"{ContentFaultPanel.NodeName}/Panel/Quit");
            var point = player.Reach(button);
            player.Wait(1);
            return (player.Stage.Render(), point, DamagedBuild.SaveText);
        });

    private static void WaitFor(ChildProcess game, string what, Func<bool> isDone)
    {
        var clock = Stopwatch.StartNew();
        while (!isDone())
        {
            if (game.HasExited)
                Assert.Fail($"The game ended before {what}: {game.WaitForExit()}");
            Assert.True(clock.Elapsed < ChildProcess.Patience, $"Waited in vain for {what}.");
            Thread.Sleep(200);
        }
    }
}
