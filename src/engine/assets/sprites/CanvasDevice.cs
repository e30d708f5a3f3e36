using SkiaSharp;

namespace Engine.Assets.Sprites;

/// <summary>
/// The graphics device behind a canvas. Asking the canvas looks its device up among all native objects under a lock,
/// which a frame of a few hundred sprites would do a few hundred times for the one canvas it draws on.
/// </summary>
internal static class CanvasDevice
{
    // Like all drawing, this belongs to the stage's main thread.
    private static SKCanvas? lastCanvas;
    private static GRContext? lastDevice;

    /// <summary>Null for a canvas in memory.</summary>
    public static GRContext? Of(SKCanvas canvas)
    {
        if (!ReferenceEquals(canvas, lastCanvas))
            (lastCanvas, lastDevice) = (canvas, canvas.Context as GRContext);
        return lastDevice;
    }
}
