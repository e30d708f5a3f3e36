namespace Varnholt.Playtest;

/// <summary>
/// The most that a figure of the game may come to as a multiple of the floor's. A paired figure is taken in each
/// alternation of game and floor, and the median of the pairs counts; any other is held to the floor's highest.
/// </summary>
internal sealed record Ratio(Figure Game, Figure Floor, string Title, double Most, bool IsPaired = true)
{
    public static IReadOnlyList<Ratio> All { get; } =
    [
        new(Figure.MedianFrame, Figure.FloorMedianFrame, "a whole frame, median", 1.10),
        new(Figure.SlowFrame, Figure.FloorSlowFrame, "a whole frame, 99th percentile", 1.25),
        new(Figure.MedianStep, Figure.FloorMedianFrame, "a frame without drawing, median", 0.05),
        new(Figure.Memory, Figure.FloorMemory, "resident memory, to the floor's peak", 1.3, IsPaired: false),
    ];

    /// <param name="game">The game's readings of the figure, in the order of the runs.</param>
    /// <param name="floor">The floor's, likewise.</param>
    /// <returns>The ratio of each pair, and the one that counts; null where either side was not measured.</returns>
    public (double[] Pairs, double Counted)? Weigh(IReadOnlyList<Reading> game, IReadOnlyList<Reading> floor)
    {
        if (game.Count == 0 || floor.Count == 0)
            return null;
        if (!IsPaired)
        {
            var peak = floor.Max(each => each.Value);
            double[] each = [.. game.Select(reading => reading.Value / peak)];
            return (each, each.Max());
        }

        double[] pairs = [.. game.Zip(floor, (ours, theirs) => ours.Value / theirs.Value)];
        return (pairs, pairs.Order().ElementAt((pairs.Length - 1) / 2));
    }
}
