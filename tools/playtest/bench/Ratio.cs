namespace Varnholt.Playtest;

/// <summary>
/// The most that a figure of the game may come to as a multiple of the floor's. A paired figure is measured while game
/// and floor take turns in one window: the ratio over all their frames counts, and those over stretches of them show
/// how steady it is. Any other is held to the floor's highest.
/// </summary>
internal sealed record Ratio(Figure Game, Figure Floor, string Title, double Most, bool IsPaired = true)
{
    public static IReadOnlyList<Ratio> All { get; } =
    [
        new(Figure.MedianFrame, Figure.FloorMedianFrame, "a whole frame, median", 1.10),
        new(Figure.SlowFrame, Figure.FloorSlowFrame, "a whole frame, 99th percentile", 1.25),
        new(Figure.MedianStep, Figure.FloorMedianFrame, "a frame without drawing, median", 0.05),
        new(Figure.FirstFrame, Figure.FloorFirstFrame, "process start to first frame, median", 1.05),
        new(Figure.Memory, Figure.FloorMemory, "resident memory, to the floor's peak", 1.3, IsPaired: false),
    ];

    /// <param name="game">The game's readings of the figure, in the order of the runs.</param>
    /// <param name="floor">The floor's, likewise.</param>
    /// <returns>
    /// The ratio of each stretch or run, and the one that counts; null where either side was not measured. A floor
    /// that is not above zero gives no ratio but NaN, which meets no budget.
    /// </returns>
    public (double[] Parts, double Counted)? Weigh(IReadOnlyList<Reading> game, IReadOnlyList<Reading> floor)
    {
        if (!IsPaired)
        {
            if (game.Count == 0 || floor.Count == 0)
                return null;
            var peak = floor.Max(each => each.Value);
            double[] each = [.. game.Select(reading => Of(reading.Value, peak))];
            return (each, each.Max());
        }

        var whole = game.FirstOrDefault(reading => reading.Stretch is null);
        var floorWhole = floor.FirstOrDefault(reading => reading.Stretch is null);
        if (whole is null || floorWhole is null)
            return null;
        double[] stretches =
        [
            .. game.Where(reading => reading.Stretch is not null)
                .Join(
                    floor,
                    reading => reading.Stretch,
                    reading => reading.Stretch,
                    (ours, theirs) => Of(ours.Value, theirs.Value)
                ),
        ];
        return (stretches, Of(whole.Value, floorWhole.Value));
    }

    /// <summary>Whether the figure that counts is within the budget; one that could not be weighed is not.</summary>
    public bool IsMetBy((double[] Parts, double Counted)? weight) => weight is { } measured && measured.Counted <= Most;

    // A floor of nothing, or less, was not measured: a ratio to it would be infinite, or would pass by its sign.
    private static double Of(double game, double floor) => floor > 0 ? game / floor : double.NaN;
}
