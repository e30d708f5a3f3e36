using System.Diagnostics;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>Starts the desktop program itself, with no save, and times it until it has shown a frame.</summary>
internal static class StartTrial
{
    private const int Starts = 5;

    public static IEnumerable<Reading> Run()
    {
        double[] times = [.. Enumerable.Range(0, Starts).Select(_ => TimeOneStart())];
        yield return Reading.Percentile(
            Figure.FirstFrame,
            times,
            0.5,
            $"median of {Starts} starts; the slowest took {times.Max():0} ms"
        );
    }

    private static double TimeOneStart()
    {
        var home = Directory.CreateTempSubdirectory("bench-");
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(GameWindow).Assembly.Location, GameWindow.ShowEveryLineSwitch]
        )
        {
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home.FullName },
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            while (game.StandardError.ReadLine() is { } line)
            {
                if (line.Contains(GameWindow.FirstFrameNotice))
                    return watch.Elapsed.TotalMilliseconds;
            }
            throw new PlaytestException("The game ended before its first frame.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            home.Delete(recursive: true);
        }
    }
}
