using System.Diagnostics;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>
/// Starts the desktop program itself, with no save, and times it until it has shown a frame; and the floor's bare
/// window likewise, taking turns with it, so that both meet the same load.
/// </summary>
internal static class StartTrial
{
    // A start swings by a tenth or more with what else the machine does, and the budget leaves a twentieth of the
    // floor's: the median of five starts of each swung from 1.04 to 1.12 times the floor's on one build at the same
    // load. That of fifteen, in turns as before, swings less.
    private const int Starts = 15;

    public static IEnumerable<Reading> Run()
    {
        RecordTheFirstFrame();
        var game = new List<double>();
        var floor = new List<double>();
        for (var turn = 0; turn < Starts; turn++)
        {
            game.Add(TimeOneStart(typeof(GameWindow).Assembly.Location, GameWindow.ShowEveryLineSwitch));
            floor.Add(TimeOneStart(typeof(StartTrial).Assembly.Location, FloorWindow.Verb));
        }
        yield return Reading.Percentile(
            Figure.FirstFrame,
            game,
            0.5,
            $"median of {Starts} starts; the slowest took {game.Max():0} ms"
        );
        yield return Reading.Percentile(
            Figure.FloorFirstFrame,
            floor,
            0.5,
            $"the floor's window, median of {Starts} starts"
        );
    }

    /// <summary>Keeps what the game draws in its first frame, for the floor to show.</summary>
    private static void RecordTheFirstFrame()
    {
        using var play = new WindowedPlay { DrawsEveryFrame = false };
        FloorFrames? first = null;
        play.Draw = (window, stage) =>
        {
            if (first is null)
            {
                first = new FloorFrames(window.FrameSize);
                first.Add(stage, window.FrameSize);
            }
            return window.Present(stage);
        };
        using (var player = Playtester.Launch())
            player.Stage.Step();
        if (first is null)
            throw new PlaytestException("The game drew no first frame to record.");
        using (first)
            first.Save(FloorFrames.FirstFramePath);
    }

    // The longest a start may take to its first frame, hundreds of times what one takes even on a busy machine: a
    // start that takes longer fails the trial, as one that never shows a frame does. A game that cannot open its
    // window tells the player so in a box that waits for a click, and nobody clicks on the trial's display: without a
    // limit the trial would wait for ever.
    private static readonly TimeSpan MostPatience = TimeSpan.FromSeconds(60);

    private static double TimeOneStart(string program, string argument)
    {
        var home = Directory.CreateTempSubdirectory("bench-");
        var start = new ProcessStartInfo("dotnet", [program, argument])
        {
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home.FullName },
        };
        var seen = new List<string>();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Ended once the limit is up, the program closes its standard error, and the reading below ends with it.
        using var limit = new Timer(_ => EndTree(process), null, MostPatience, Timeout.InfiniteTimeSpan);
        try
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                if (line.Contains(GameWindow.FirstFrameNotice))
                    return watch.Elapsed.TotalMilliseconds;
                seen.Add(line);
            }
            var failure =
                watch.Elapsed >= MostPatience
                    ? $"{Path.GetFileName(program)} showed no frame in {MostPatience.TotalSeconds:0} s."
                    : $"{Path.GetFileName(program)} ended before its first frame.";
            throw new PlaytestException(string.Join('\n', [failure, .. seen.TakeLast(20)]));
        }
        finally
        {
            limit.Dispose();
            EndTree(process);
            process.WaitForExit();
            home.Delete(recursive: true);
        }
    }

    // A box that the game opened to say why it could not start would outlive it.
    private static void EndTree(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }
}
