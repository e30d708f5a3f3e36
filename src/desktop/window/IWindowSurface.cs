using SkiaSharp;

namespace Varnholt.Desktop;

/// <summary>A way to get pixels into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null when nothing can be drawn just now.</summary>
    SKCanvas? BeginFrame(SKSizeI size);

    void EndFrame();

    /// <summary>Whether the surface has work of its own to do in the frames to come, still screen or not.</summary>
    bool HasWorkPending { get; }
}
