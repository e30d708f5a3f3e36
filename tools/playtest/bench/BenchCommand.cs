/*
 * Runs the benchmark's trials and turns their readings into tables and an exit code. Create sends
 * --here style runs to RunHere, which prints raw readings as JSON, and all others to Run. Run has
 * FloorComparison schedule the trials, gathers their readings through Measure, and weighs them
 * first against Budget.All and then as ratios of game to floor. It returns 0 only when every limit
 * and ratio that counts is met.
 */
using System.CommandLine;
using System.Text.Json;

namespace Varnholt.Playtest;

/// <summary>
/// The "bench" verb: the game's speed and memory, measured in the real window and held to their budgets.
/// </summary>
internal static class BenchCommand
{
    private const string Columns = "{0,-46}{1,12}{2,12}  {3,-6}{4}";

    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "These trials alone",
            AllowMultipleArgumentsPerToken = true,
        };
        // An unknown name fails at parsing, so later lookups by trial name find their key.
        only.AcceptOnlyFromAmong([.. Trials.ByName.Keys]);
        var height = new Option<int>("--height")
        {
            Description = "The window's height in pixels; the budgets are set for the default",
            DefaultValueFactory = _ => 960,
        };
        var here = new Option<string>(TrialProcess.Switch)
        {
            Description = "Runs one trial in this process and on this display, as a profiler needs it",
        };
        here.AcceptOnlyFromAmong([.. Trials.ByName.Keys]);

        var command = new Command("bench", "Measures frames, start-up and memory") { only, height, here };
        // The single-trial switch wins: when it is given, --only and --height are not looked at.
        command.SetAction(given =>
            given.GetValue(here) is { } trial ? RunHere(trial) : Run(given.GetValue(only) ?? [], given.GetValue(height))
        );
        return command;
    }

    private static int RunHere(string trial)
    {
        foreach (var reading in Trials.ByName[trial]())
            Console.WriteLine(JsonSerializer.Serialize(reading));
        return 0;
    }

    private static int Run(string[] only, int height)
    {
        // The schedule may hold more than was asked for: the fight alone becomes the floor's
        // recording, the fight and the floor.
        var trials = FloorComparison.Schedule(only.Length > 0 ? only : [.. Trials.ByName.Keys]);
        // A lookup gives an empty sequence for a figure that nobody measured, where a dictionary
        // would throw.
        var readings = Measure(trials, height).ToLookup(each => each.Figure);
        // After --only, budgets without a reading are left out. In a whole run they stay, and
        // their worst reading is null, which misses any limit. Readings of a mere stretch of a
        // trial do not count here; they serve the ratios.
        var verdicts = Budget
            .All.Where(budget => only.Length == 0 || readings.Contains(budget.Figure))
            .Select(budget =>
                (
                    Budget: budget,
                    Worst: readings[budget.Figure].Where(each => each.Stretch is null).MaxBy(each => each.Value)
                )
            )
            .ToList();

        Console.WriteLine(Columns, "what", "measured", "budget", "", "where");
        foreach (var (budget, worst) in verdicts)
        {
            var verdict = budget.IsMetBy(worst) ? "" : "MISS";
            Console.WriteLine(
                Columns,
                budget.Title,
                budget.Show(worst?.Value),
                budget.Show(budget.Most),
                verdict,
                worst?.Where
            );
        }

        if (readings.Contains(Figure.PacingUneven))
            Console.WriteLine();
        foreach (var rate in readings[Figure.PacingUneven])
            Console.WriteLine(rate.Where);

        // A budget without a limit is printed above but must not swell the count, since IsMetBy is
        // true for it whatever was measured.
        var budgeted = verdicts.FindAll(row => row.Budget.Most is not null);
        // A ratio that a whole run, or a run of the trials that give its game's figure and the floor, should have
        // measured and did not is a miss, and not a ratio left out.
        var floorShown = FloorComparison.ShowsFloor(trials);
        var (ratiosMet, ratios) = FloorComparison.Print(
            readings,
            ratio => only.Length == 0 || (floorShown && readings.Contains(ratio.Game))
        );
        var met = budgeted.Count(row => row.Budget.IsMetBy(row.Worst)) + ratiosMet;
        var all = budgeted.Count + ratios;
        Console.WriteLine();
        Console.WriteLine(
            $"{met} of {all} budgets met at {height * Screen.Width / Screen.Height}x{height} "
                + $"on a display whose OpenGL is drawn on the processor, on {Environment.ProcessorCount} cores."
        );
        return met == all ? 0 : 1;
    }

    // The trials share a folder for the floor's frames, which goes with the run.
    private static List<Reading> Measure(string[] trials, int height)
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-floor-");
        // FloorFrames builds its paths from this variable, so it has to be set before the first
        // trial runs.
        Environment.SetEnvironmentVariable(FloorFrames.FolderVariable, folder.FullName);
        try
        {
            // Spreading into a list runs the lazy query here. Returned as it is, it would start
            // the trials only after the folder was deleted.
            return [.. trials.SelectMany(trial => TrialProcess.Run(trial, height))];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
