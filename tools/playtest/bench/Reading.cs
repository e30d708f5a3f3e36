namespace Varnholt.Playtest;

/// <summary>What the benchmark measures.</summary>
internal enum Figure
{
    MedianFrame,
    SlowFrame,
    MedianStep,
    IdleAllocation,
    StillScreenCpu,
    MovingScreenCpu,
    SlowRound,
    FirstFrame,
    LongestLoadingFrame,
    LongestWindowFrame,
    LongestLevelFrame,
    Memory,
    MemoryGrowth,
    FloodFrameLoss,
    FloodMemory,
    FloodLog,
    FloodExit,
    PacingUneven,
    PacingJudder,
    FloorMedianFrame,
    FloorSlowFrame,
    FloorMemory,
    FloorFirstFrame,
}

/// <summary>
/// One measurement. Where there are several of a figure, the highest counts; one taken over a stretch of a trial is
/// only shown beside the figure of the whole.
/// </summary>
internal sealed record Reading(Figure Figure, double Value, string Where, int? Stretch = null)
{
    /// <param name="share">From 0 to 1: the share of the samples that are no greater than the reading.</param>
    public static Reading Percentile(Figure figure, IReadOnlyCollection<double> samples, double share, string where) =>
        new(figure, samples.Order().ElementAt((int)Math.Ceiling(share * samples.Count) - 1), where);
}
