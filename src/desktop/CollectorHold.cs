using System.Runtime;

namespace Varnholt.Desktop;

/// <summary>
/// Holds the collector off from the start until the first frame is shown. Until then every thread that gets the first
/// frame ready allocates (the layouts' and the pictures' trees, the parsers' tables), and the collector's small
/// nursery would stop them all a dozen times over, for some 50 to 70 ms in all, before the window could show anything.
/// Afterwards one collection takes what was left, while the loading bar fills.
/// </summary>
internal static class CollectorHold
{
    // The first frame allocates some 22 MB. Past this much, the collector takes over as ever.
    private const long MostHeld = 64L << 20;

    public static void Begin()
    {
        try
        {
            GC.TryStartNoGCRegion(MostHeld);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A collector whose nursery cannot take this much collects as ever.
        }
    }

    public static void End()
    {
        // More allocated than held, or a collection that another thread asked for, has ended the hold already.
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // It ended between the question and the answer.
        }
    }
}
