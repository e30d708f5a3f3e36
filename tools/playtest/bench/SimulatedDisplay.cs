namespace Varnholt.Playtest;

/// <summary>
/// A display that keeps its own vblanks, a little fast or slow as a real one does, and a swap that waits for them,
/// on a clock that moves only when the loop works, sleeps or swaps.
/// </summary>
internal sealed class SimulatedDisplay(double refreshRate, double drift, Random random) : IFrameDisplay
{
    // A sleep ends a little late, and a swap returns a little after its vblank, as they do on a desktop.
    private const double MostOversleep = 150_000;
    private const double MostSwapLatency = 50_000;

    private readonly double phase = random.NextDouble() / refreshRate * 1e9;
    private int swapInterval = 1;
    private long lastShownVblank = long.MinValue / 2;

    /// <summary>Nanoseconds between two real vblanks.</summary>
    public double Period { get; } = 1e9 / refreshRate * (1 + drift);

    public double Clock { get; private set; } = 1e9;

    public ulong Now => (ulong)Clock;
    public double RefreshRate => refreshRate;

    public void SleepUntil(ulong moment) => Clock = Math.Max(Clock, moment) + random.NextDouble() * MostOversleep;

    public bool SetSwapInterval(int vblanks)
    {
        swapInterval = vblanks;
        return true;
    }

    public void Work(double milliseconds) => Clock += milliseconds * 1e6;

    /// <summary>Shows the picture at the first vblank that is both to come and far enough from the last one.</summary>
    /// <returns>The vblank at which the picture shows.</returns>
    public long Swap()
    {
        var next = (long)Math.Ceiling((Clock - phase) / Period);
        var shownAt = Math.Max(next, lastShownVblank + swapInterval);
        lastShownVblank = shownAt;
        Clock = phase + shownAt * Period + random.NextDouble() * MostSwapLatency;
        return shownAt;
    }
}
