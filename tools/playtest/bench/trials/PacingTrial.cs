namespace Varnholt.Playtest;

/// <summary>
/// The loop's pacing on displays of every common rate, simulated: the frame pacer and the stage's frame clock run
/// against a display whose vblanks drift a little, with frames that take as long as the densest fight's took in the
/// window. Beside it, the same frames through a loop that sleeps to a 60 Hz clock of its own and swaps on vsync.
/// </summary>
internal static class PacingTrial
{
    private static readonly double[] Rates = [60, 75, 90, 120, 144, 165, 240];
    private static readonly double[] Drifts = [-0.0005, 0.0005];

    // Long enough for a 60 Hz clock of its own to beat against a display that drifts by the most.
    private const double SimulatedSeconds = 60;
    private const int LeftOut = 2;

    public static IEnumerable<Reading> Run()
    {
        var frameTimes = FightTrial.PlaybackFrameTimes();
        var folder = Directory.CreateTempSubdirectory("varnholt-pacing-");
        try
        {
            using var stage = new Stage(new HeadlessPlatform(folder.FullName));
            return [.. Rates.SelectMany(rate => Weigh(stage, rate, frameTimes))];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static IEnumerable<Reading> Weigh(Stage stage, double rate, List<double> frameTimes)
    {
        var paced = Worst(Drifts.Select(drift => Play(stage, rate, drift, frameTimes, PlayPaced)));
        var today = Worst(Drifts.Select(drift => Play(stage, rate, drift, frameTimes, PlayToday)));
        var line =
            $"pacing {rate:0} Hz: uneven {paced.Uneven:0.##} %, judder {paced.Judder:0.##} ms RMS "
            + $"(today: uneven {today.Uneven:0.##} %, judder {today.Judder:0.##} ms)";
        yield return new Reading(Figure.PacingUneven, paced.Uneven, line);
        yield return new Reading(Figure.PacingJudder, paced.Judder, line);
    }

    // A display that runs fast and one that runs slow may each be the harder on another figure.
    private static (double Uneven, double Judder) Worst(IEnumerable<(double Uneven, double Judder)> runs) =>
        runs.Aggregate((one, other) => (Math.Max(one.Uneven, other.Uneven), Math.Max(one.Judder, other.Judder)));

    private delegate void Loop(SimulatedDisplay display, Func<double, double> step, List<(long, double)> shown);

    private static (double Uneven, double Judder) Play(
        Stage stage,
        double rate,
        double drift,
        List<double> frameTimes,
        Loop loop
    )
    {
        // The same run for the same display in every process, so that two runs of the trial differ only by their frames.
        var random = new Random((int)Math.Round(rate * 1000 + drift * 1e6));
        var display = new SimulatedDisplay(rate, drift, random);
        var platform = (HeadlessPlatform)stage.Platform;
        List<(long Vblank, double Advance)> shown = [];
        loop(
            display,
            reading =>
            {
                platform.Clock = reading;
                stage.Step();
                display.Work(frameTimes[random.Next(frameTimes.Count)]);
                return Time.RealDelta;
            },
            shown
        );
        return Measure(shown, display.Period / 1e6);
    }

    private static void PlayPaced(SimulatedDisplay display, Func<double, double> step, List<(long, double)> shown)
    {
        var pacer = new FramePacer(display);
        while (display.Clock < SimulatedSeconds * 1e9)
        {
            var advance = step(pacer.PictureTime);
            shown.Add((display.Swap(), advance));
            pacer.EndFrame(presented: true, targetFrameRate: 60);
        }
    }

    // Sleeps to the next tick of its own 60 Hz clock, steps for the moment that it wakes, and swaps on vsync.
    private static void PlayToday(SimulatedDisplay display, Func<double, double> step, List<(long, double)> shown)
    {
        var due = display.Now;
        while (display.Clock < SimulatedSeconds * 1e9)
        {
            var advance = step(display.Now / 1e9);
            shown.Add((display.Swap(), advance));
            due = Math.Max(display.Now, due + 1_000_000_000 / 60);
            display.SleepUntil(due);
        }
    }

    // A picture stays from its vblank to the next picture's; its motion is how far that next picture was stepped.
    // The first frames of a run follow the last run's on the same stage, and are left out.
    private static (double Uneven, double Judder) Measure(List<(long Vblank, double Advance)> shown, double period)
    {
        shown = shown[LeftOut..];
        var stays = new long[shown.Count - 1];
        var squares = 0.0;
        for (var picture = 0; picture < stays.Length; picture++)
        {
            stays[picture] = shown[picture + 1].Vblank - shown[picture].Vblank;
            var miss = stays[picture] * period - shown[picture + 1].Advance * 1000;
            squares += miss * miss;
        }
        var median = stays.Order().ElementAt(stays.Length / 2);
        var uneven = 100.0 * stays.Count(stay => stay != median) / stays.Length;
        return (uneven, Math.Sqrt(squares / stays.Length));
    }
}
