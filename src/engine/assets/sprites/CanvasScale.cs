using SkiaSharp;

namespace Engine;

/// <summary>Tells how large things come out on a canvas.</summary>
internal static class CanvasScale
{
    /// <summary>The device pixels that one unit along each of the canvas's current axes covers.</summary>
    public static Vector2 PixelScale(this SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return new Vector2(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
    }
}
