using System.Runtime;

namespace Engine.Runtime;

/// <summary>
/// Holds the collector off for the rest of a frame that meets a template for the first time: a window shown or a
/// level entered for the first time builds its layouts, pictures and parsed tables in that one frame, and the small
/// nursery would stop the game several times over while it does. The hold ends as the next frame begins, and the
/// collector then takes what was left, once.
/// </summary>
public static class ContentHold
{
    // A first meeting allocates a few megabytes. Past this much, the collector takes over as ever.
    private const long MostHeld = 32L << 20;

    private static bool isHolding;

    /// <summary>Whether a first meeting holds the collector off; only a game in its window asks for it.</summary>
    public static bool IsEnabled { get; set; }

    internal static void Begin()
    {
        // A hold that is already on, this one or the start's, holds for this frame too.
        if (!IsEnabled || isHolding || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        try
        {
            // Without a full collection: the collector only sets the room aside.
            isHolding = GC.TryStartNoGCRegion(MostHeld, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A collector whose nursery cannot take this much collects as ever.
        }
        catch (InvalidOperationException)
        {
            // Another hold began in between, and a start that fails ends it: the collector takes over as ever.
        }
    }

    internal static void End()
    {
        if (!isHolding)
            return;
        isHolding = false;
        // Ended with one collection, which takes what the frame left now rather than once the room set aside is full.
        CollectorRegion.End();
    }
}
