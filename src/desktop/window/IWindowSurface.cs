using SkiaSharp;

namespace Varnholt.Desktop;

/// <summary>A way to get pixels into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null when nothing can be drawn just now.</summary>
    /// <param name="keep">Whether the frame is to be kept, so that the one after it can be drawn over it.</param>
    /// <param name="atRest">
    /// Whether the frame follows one drawn in parts, with nothing but endless ambient motion changed since: a screen
    /// at rest, most likely drawn in parts again.
    /// </param>
    /// <param name="bandsMayMeetAbove">
    /// Where the frame may be drawn in bands on several cores, whether two bands may meet above a row of its pixels.
    /// A surface that does so gives a canvas that records the frame's draws, for <see cref="EndFrame"/> to draw, and
    /// holds no pixels to read.
    /// </param>
    SKCanvas? BeginFrame(
        SKSizeI size,
        bool keep = false,
        Func<int, bool>? bandsMayMeetAbove = null,
        bool atRest = false
    );

    /// <summary>Shows the frame.</summary>
    /// <param name="changed">
    /// The only rectangles of pixels that differ from the frame shown last, which the surface still holds; null
    /// where any may.
    /// </param>
    void EndFrame(IReadOnlyList<SKRectI>? changed = null);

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
