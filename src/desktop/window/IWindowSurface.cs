using SkiaSharp;

namespace Varnholt.Desktop;

/// <summary>A way to get pixels into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, or null when nothing can be drawn just now.</summary>
    SKCanvas? BeginFrame(SKSizeI size);

    void EndFrame();
}
