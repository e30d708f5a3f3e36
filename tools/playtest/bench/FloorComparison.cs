namespace Varnholt.Playtest;

/// <summary>
/// Holds the game to the floor measured in the same run. Absolute times move by half from one run to the next on a
/// shared machine; the game and the floor, taking turns round by round in one window, move together.
/// </summary>
internal static class FloorComparison
{
    private const string Columns = "{0,-46}{1,-36}{2,8}{3,8}  {4,-6}{5}";

    // The fight shows the floor between its rounds; the floor alone has only its memory to give.
    private static readonly string[] Compared = [Trials.Fight, Trials.Floor];

    /// <summary>
    /// The trials in the order that they run: where the fight or the floor is among them, the fight's frames are
    /// recorded first, and then the fight, with the floor's turns, and the floor alone.
    /// </summary>
    public static string[] Schedule(IReadOnlyList<string> trials)
    {
        var first = trials.ToList().FindIndex(IsCompared);
        if (first < 0)
            return [.. trials];
        var scheduled = trials.Where(trial => !IsCompared(trial)).ToList();
        scheduled.InsertRange(first, [Trials.FloorRecord, .. Compared]);
        return [.. scheduled];
    }

    /// <summary>Prints the ratios that were measured, and those that were due and could not be.</summary>
    /// <param name="readings">By figure, in the order of the runs.</param>
    /// <param name="isDue">Whether the trials that were run should have given the ratio.</param>
    /// <returns>How many ratios were measured or due, and how many of them met their budgets.</returns>
    public static (int Met, int Measured) Print(ILookup<Figure, Reading> readings, Func<Ratio, bool> isDue)
    {
        var weighed = Ratio
            .All.Select(ratio =>
                (Ratio: ratio, Weight: ratio.Weigh([.. readings[ratio.Game]], [.. readings[ratio.Floor]]))
            )
            .Where(row => row.Weight is not null || isDue(row.Ratio))
            .ToList();
        if (weighed.Count == 0)
            return (0, 0);

        Console.WriteLine();
        Console.WriteLine(
            Columns,
            "against the floor",
            "each sixth of the fight",
            "counted",
            "budget",
            "",
            "game / floor"
        );
        var met = 0;
        foreach (var (ratio, weight) in weighed)
        {
            var isMet = ratio.IsMetBy(weight);
            met += isMet ? 1 : 0;
            Console.WriteLine(
                Columns,
                ratio.Title,
                string.Join(' ', (weight?.Parts ?? []).Select(Show)),
                weight is { } measured ? Show(measured.Counted) : "-",
                Show(ratio.Most),
                isMet ? "" : "MISS",
                Absolute(readings[ratio.Game], readings[ratio.Floor])
            );
        }
        return (met, weighed.Count);
    }

    /// <summary>Whether the trials, as scheduled, show the floor.</summary>
    public static bool ShowsFloor(IEnumerable<string> scheduled) => scheduled.Contains(Trials.Floor);

    private static bool IsCompared(string trial) => trial == Trials.FloorRecord || Compared.Contains(trial);

    private static string Show(double ratio) => double.IsFinite(ratio) ? $"{ratio:0.00}" : "-";

    private static string Absolute(IEnumerable<Reading> game, IEnumerable<Reading> floor) =>
        string.Join("  ", game.Where(IsWhole).Select(Value))
        + " / "
        + string.Join("  ", floor.Where(IsWhole).Select(Value));

    private static bool IsWhole(Reading reading) => reading.Stretch is null;

    private static string Value(Reading reading) => $"{reading.Value:0.###}";
}
