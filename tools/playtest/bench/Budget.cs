/*
 * Lists the benchmark's limits and judges and formats readings against them. BenchCommand picks
 * the worst reading of each figure, asks IsMetBy for the verdict and prints both numbers with
 * Show, in the order of All.
 */
namespace Varnholt.Playtest;

/// <summary>The most that a figure may come to. One without a limit is only reported.</summary>
internal sealed record Budget(Figure Figure, string Title, double? Most, string Unit)
{
    public static IReadOnlyList<Budget> All { get; } =
    [
        new(Figure.MedianFrame, "a whole frame, median", 5, "ms"),
        new(Figure.SlowFrame, "a whole frame, 99th percentile", 12, "ms"),
        new(Figure.MedianStep, "a frame without drawing, median", 0.3, "ms"),
        new(Figure.IdleAllocation, "allocation in idle frames", 0, "B"),
        new(Figure.StillScreenCpu, "CPU at rest, share of drawing every frame", 10, "%"),
        new(Figure.MovingScreenCpu, "CPU at rest where something moves, the same", 25, "%"),
        new(Figure.SlowRound, "one simulated round, 99th percentile", 1, "ms"),
        new(Figure.FirstFrame, "process start to first frame", 1200, "ms"),
        new(Figure.LongestLoadingFrame, "longest frame of the loading bar", null, "ms"),
        new(Figure.LongestWindowFrame, "longest frame, windows met for the first time", 100, "ms"),
        new(Figure.LongestLevelFrame, "longest frame, levels met for the first time", 100, "ms"),
        new(Figure.Memory, "resident memory", 300, "MB"),
        new(Figure.MemoryGrowth, "its growth over 100 battles", 10, "%"),
        new(Figure.FloodFrameLoss, "frames lost to a host's flood", 10, "%"),
        new(Figure.FloodMemory, "resident memory, peak under a flood", 400, "MB"),
        new(Figure.FloodLog, "log folder after a flood", 2048, "kB"),
        new(Figure.FloodExit, "SIGTERM to exit under a flood", 1000, "ms"),
        new(Figure.PacingUneven, "pictures that stay uneven, any display rate", 0.5, "%"),
        new(Figure.PacingJudder, "judder, RMS, any display rate", 1, "ms"),
    ];

    /// <summary>
    /// The limit itself still passes, so 5 ms meets a budget of 5, and a budget of 0 allows nothing
    /// at all. With a limit set, a missing reading compares as false and is a miss.
    /// </summary>
    public bool IsMetBy(Reading? reading) => Most is null || reading?.Value <= Most;

    /// <summary>
    /// Gives "0.3 ms" for 0.3 and "1200 ms" for 1200. Rounding is for display only: 12.4 shows as
    /// "12 ms" and yet misses a budget of 12.
    /// </summary>
    public string Show(double? value) =>
        value switch
        {
            null => "-",
            < 10 => $"{value:0.##} {Unit}",
            _ => $"{value:0} {Unit}",
        };
}
