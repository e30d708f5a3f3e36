using System.Runtime;

namespace Engine.Runtime;

/// <summary>
/// The end of a stretch in which the collector was held off (a no-collection region). Ending the region alone leaves
/// the nursery as large as the room that was set aside for it: the next collection would come only once that room was
/// filled, and all of it would stay resident meanwhile, on a screen that allocates little or nothing.
/// </summary>
public static class CollectorRegion
{
    /// <summary>
    /// Ends the region if it is still on, and then takes what it left with one collection of the nursery, which gives the
    /// nursery back its bound. A region that more allocation, or another thread's collection, has ended already ended
    /// with a collection of its own, and nothing more is done.
    /// </summary>
    public static void End()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // It ended between the question and the answer, with a collection.
            return;
        }
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
