namespace Varnholt.Desktop;

/// <summary>
/// Holds the collector off from the start until the first frame is shown. Until then every thread that gets the first
/// frame ready allocates (the layouts' and the pictures' trees, the parsers' tables), and the collector's small
/// nursery would stop them all a dozen times over, for some 50 to 70 ms in all, before the window could show anything.
/// As the next frame begins, one collection of the nursery takes what was left.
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

    // One collection of the nursery takes what the start left as the hold ends: the room set aside would otherwise be
    // the nursery's until it was full, and all of it resident while the loading bar fills.
    public static void End() => CollectorRegion.End();
}
