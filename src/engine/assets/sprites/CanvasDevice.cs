using SkiaSharp;

namespace Engine;

/// <summary>
/// The graphics device behind a canvas. Asking the canvas looks its device up among all native objects under a lock,
/// which a frame of a few hundred sprites would do a few hundred times for the one canvas it draws on.
/// </summary>
internal static class CanvasDevice
{
    // Each thread that draws keeps its own, as a test may draw in memory beside a window.
    [ThreadStatic]
    private static SKCanvas? lastCanvas;

    [ThreadStatic]
    private static GRContext? lastDevice;

    /// <summary>Null for a canvas in memory.</summary>
    public static GRContext? Of(SKCanvas canvas)
    {
        if (!ReferenceEquals(canvas, lastCanvas))
            (lastCanvas, lastDevice) = (canvas, canvas.Context as GRContext);
        return lastDevice;
    }
}
