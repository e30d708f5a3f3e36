using SkiaSharp;

namespace Varnholt.Desktop;

/// <summary>A way to get pixels into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null when nothing can be drawn just now.</summary>
    /// <param name="keep">Whether the frame is to be kept, so that the one after it can be drawn over it.</param>
    SKCanvas? BeginFrame(SKSizeI size, bool keep = false);

    /// <summary>Shows the frame.</summary>
    /// <param name="drawnParts">
    /// Where the frame was drawn over the one before it on the same canvas, in its pixels; null where it was drawn whole.
    /// </param>
    void EndFrame(IReadOnlyList<SKRectI>? drawnParts = null);

    /// <summary>
    /// Whether the frame drawn last was kept, and the canvas that <see cref="BeginFrame"/> gives to keep the next
    /// holds it still.
    /// </summary>
    bool KeepsPicture { get; }

    /// <summary>A picture of this size, of the kind that the surface draws on, for a part of a frame to be kept.</summary>
    SKSurface? NewLayer(SKSizeI size);

    /// <summary>Whether the surface has work of its own to do in the frames to come, still screen or not.</summary>
    bool HasWorkPending { get; }
}
