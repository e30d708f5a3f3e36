using System.Diagnostics;
using System.Globalization;
using System.Text;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>
/// Starts the desktop program itself, embedded by a host that floods it with valid messages as fast as a pipe takes
/// them, and sees that its frames, memory and log stay as they were and that it still ends at once when told.
/// </summary>
internal static class FloodTrial
{
    private const double Megabyte = 1 << 20;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static IEnumerable<Reading> Run()
    {
        var build = Directory.CreateTempSubdirectory("bench-flood-").FullName;
        try
        {
            foreach (var reading in Measure(build))
                yield return reading;
        }
        finally
        {
            Directory.Delete(build, recursive: true);
        }
    }

    private static IEnumerable<Reading> Measure(string folder)
    {
        var installed = Embedded(Path.Combine(folder, "game"));
        var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        using var game = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [Path.Combine(installed, "Varnholt.Desktop.dll"), GameWindow.DrawEveryFrameSwitch]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["XDG_DATA_HOME"] = home },
            }
        )!;
        // Its console and its messages are read and thrown away, as a host that listens would.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            WaitUntil(game, () => File.Exists(Path.Combine(home, "Varnholt", "prefs.json")), "the lobby");
            Thread.Sleep(Settling);
            var quiet = FrameWrites(game);

            var flood = new Thread(() => Flood(game.StandardInput.BaseStream)) { IsBackground = true };
            flood.Start();
            Thread.Sleep(Settling);
            var flooded = FrameWrites(game);
            var peak = PeakMemory(game) / Megabyte;

            var exit = TimeToExit(game);
            var logs = Directory.GetFiles(Path.Combine(home, "Varnholt", "log")).Sum(file => new FileInfo(file).Length);

            yield return new Reading(
                Figure.FloodFrameLoss,
                Math.Max(0, 100 * (1 - flooded / quiet)),
                $"{flooded:0} writes a second to the display flooded, {quiet:0} quiet"
            );
            yield return new Reading(Figure.FloodMemory, peak, "the most at once, from start to end");
            yield return new Reading(Figure.FloodLog, logs / 1024.0, "the log folder at the end");
            yield return new Reading(Figure.FloodExit, exit, "with exit code 0");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>A copy of the installed game, set to be embedded by a native host.</summary>
    private static string Embedded(string copy)
    {
        PathUtils.DirectoryCopy(Path.GetDirectoryName(typeof(GameWindow).Assembly.Location)!, copy);
        var config = Path.Combine(copy, "Varnholt", "Config", "game.json");
        File.WriteAllText(config, File.ReadAllText(config).Replace("\"standalone\"", "\"native\""));
        return copy;
    }

    private static void Flood(Stream input)
    {
        var line = Encoding.UTF8.GetBytes("""{"funName":"OnApplicationPause","params":{"bPause":"False"}}""" + "\n");
        var chunk = new byte[line.Length * (1024 * 1024 / line.Length)];
        for (var at = 0; at < chunk.Length; at += line.Length)
            line.CopyTo(chunk, at);
        try
        {
            while (true)
                input.Write(chunk);
        }
        catch (IOException)
        {
            // The game has ended.
        }
    }

    /// <summary>
    /// The frames, as counted from outside: by the writes that its main thread makes a second, which are the same few
    /// to the display each frame while the screen shows the same. The game is told to draw every frame, as a frame
    /// that shows nothing new is otherwise not drawn and writes nothing.
    /// </summary>
    private static double FrameWrites(Process game)
    {
        var (writes, clock) = (MainThreadWrites(game), Stopwatch.StartNew());
        Thread.Sleep(Watching);
        return (MainThreadWrites(game) - writes) / clock.Elapsed.TotalSeconds;
    }

    private static long MainThreadWrites(Process game) => Status(game, $"task/{game.Id}/io", "syscw:");

    private static long PeakMemory(Process game) => 1024 * Status(game, "status", "VmHWM:");

    private static long Status(Process game, string file, string name) =>
        long.Parse(
            File.ReadLines($"/proc/{game.Id}/{file}")
                .First(line => line.StartsWith(name, StringComparison.Ordinal))[name.Length..]
                .Trim()
                .Split(' ')[0],
            CultureInfo.InvariantCulture
        );

    private static double TimeToExit(Process game)
    {
        var clock = Stopwatch.StartNew();
        using (var signal = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            signal.WaitForExit();
        if (!game.WaitForExit(Patience) || game.ExitCode != 0)
            throw new PlaytestException("The flooded game did not end as told to.");
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void WaitUntil(Process game, Func<bool> isDone, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!isDone())
        {
            if (game.HasExited || clock.Elapsed > Patience)
                throw new PlaytestException($"The embedded game never reached {what}.");
            Thread.Sleep(100);
        }
    }
}
