using SkiaSharp;

namespace Varnholt.Desktop;

/// <summary>Where the game's screen lies in a window of any shape.</summary>
internal static class Letterbox
{
    /// <summary>The largest centred rectangle of the screen's shape, on whole pixels.</summary>
    public static SKRectI Fit(SKSizeI window)
    {
        var scale = Math.Min((float)window.Width / Screen.Width, (float)window.Height / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    public static Vector2 ToScreen(Vector2 pixel, SKSizeI window)
    {
        var viewport = Fit(window);
        return new Vector2((pixel.X - viewport.Left) / viewport.Width, (viewport.Bottom - pixel.Y) / viewport.Height)
            * Screen.Size;
    }
}
