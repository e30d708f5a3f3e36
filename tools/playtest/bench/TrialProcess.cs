/*
 * Starts this same assembly again under xvfb-run and turns each non-empty line that the child
 * prints into a Reading. A successful child must therefore write nothing but one JSON reading a
 * line to standard output.
 */
using System.Diagnostics;
using System.Text.Json;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>
/// Runs a trial in a new process on a virtual display of its own, as on the day that the game is installed.
/// </summary>
internal static class TrialProcess
{
    public const string Switch = "--here";

    public static Reading[] Run(string trial, int windowHeight)
    {
        Console.Error.WriteLine($"Measuring: {trial}");
        // Rounded up, so that the window's share of the square display is no less than the height
        // asked for.
        var displayHeight = (int)MathF.Ceiling(windowHeight / GameWindow.ShareOfDisplay);
        string[] display = ["--auto-servernum", "--server-args", $"-screen 0 {displayHeight}x{displayHeight}x24"];
        string[] program = ["dotnet", typeof(TrialProcess).Assembly.Location, "bench", Switch, trial];
        var start = new ProcessStartInfo("xvfb-run", [.. display, .. program])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["SDL_VIDEO_DRIVER"] = "x11",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["MESA_SHADER_CACHE_DISABLE"] = "true",
            },
        };

        using var process = Process.Start(start)!;
        // Read to the end before waiting, as a child blocked on a full pipe would never exit.
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        // After a failure the lines are not parsed but quoted in the exception.
        return process.ExitCode == 0
            ? [.. lines.Select(line => JsonSerializer.Deserialize<Reading>(line)!)]
            : throw new PlaytestException(string.Join('\n', [$"The trial \"{trial}\" failed.", .. lines]));
    }
}
