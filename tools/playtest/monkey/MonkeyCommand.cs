/*
 * Splits the requested number of random events into rampages of at most 50,000, plays them side by
 * side and turns the outcome into a table and an exit code. Create ties the parsed options to
 * Play, which fills one array slot per seed, and Report reads that array once the last rampage has
 * ended.
 */
using System.CommandLine;

namespace Varnholt.Playtest;

/// <summary>The "monkey" verb: random input on the whole game, shared out over as many rampages as it takes.</summary>
internal static class MonkeyCommand
{
    private const int EventsPerSeed = 50_000;
    private const string Columns = "{0,-32}{1,12:N0}{2,14:N0}{3,12:N0}";

    public static Command Create()
    {
        var seed = Number("--seed", 1, $"The first seed; the next takes over after {EventsPerSeed:N0} events");
        var events = Number("--events", 3 * EventsPerSeed, "How many taps, drags and other gestures to make");
        var jobs = Number("--jobs", 3, "How many games run side by side");
        var command = new Command("monkey", "Tries to break the game with random input") { seed, events, jobs };
        command.SetAction(given => Report(Play(given.GetValue(seed), given.GetValue(events), given.GetValue(jobs))));
        return command;
    }

    private static Option<int> Number(string name, int fallback, string description)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => fallback };
        option.Validators.Add(given =>
        {
            // Only a single token that parses as an integer is judged here; with no token the
            // fallback stands.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var number) && number < 1)
                given.AddError($"{name} must be at least 1.");
        });
        return option;
    }

    private static Rampage[] Play(int firstSeed, int events, int jobs)
    {
        // Division rounded up: 120,000 events give 119,999 / 50,000 + 1 = 3 rampages, and exactly
        // 50,000 give one.
        var rampages = new Rampage[(events - 1) / EventsPerSeed + 1];
        Parallel.For(
            0,
            rampages.Length,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            index =>
            {
                // The last rampage takes what is left: 120,000 events are shared out as 50,000,
                // 50,000 and 20,000.
                var share = Math.Min(EventsPerSeed, events - index * EventsPerSeed);
                // Each index writes only its own slot, so the array needs no lock and stays in
                // seed order whichever game ends first.
                var rampage = rampages[index] = Rampage.Play(firstSeed + index, share);
                Console.Error.WriteLine(rampage.Fault ?? $"Seed {rampage.Seed} is clean.");
            }
        );
        return rampages;
    }

    private static int Report(Rampage[] rampages)
    {
        Console.WriteLine(Columns, "from a save that is", "new", "mid-campaign", "finished");
        // Joining in the goals gives a row of zeros to a goal that no rampage reached.
        foreach (var row in rampages.SelectMany(rampage => rampage.Tally.Keys).Union(Tally.Goals).Order())
        {
            // The counts come in the order of the enum's values, which must match the headings
            // printed above.
            var counts = Enum.GetValues<StartingSave>()
                .Select(save => rampages.Where(rampage => rampage.Save == save).Sum(rampage => rampage.Tally.Of(row)));
            Console.WriteLine(Columns, [row, .. counts]);
        }

        var failed = rampages.Where(rampage => rampage.Fault is not null).Select(rampage => rampage.Seed).ToList();
        var reached = Tally.Goals.Count(goal => rampages.Any(rampage => rampage.Tally.Of(goal) > 0));
        Console.WriteLine(
            $"{rampages.Sum(rampage => rampage.Events):N0} events reached {reached} of {Tally.Goals.Count} goals; "
                + (failed.Count == 0 ? "no fault." : $"faults on seeds {string.Join(", ", failed)}.")
        );
        return failed.Count == 0 ? 0 : 1;
    }
}
