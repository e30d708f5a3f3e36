using SkiaSharp;

namespace Varnholt.Tests;

/// <summary>The pixels of a desktop on which the game's screen is expected.</summary>
internal sealed class WindowView(VirtualDesktop desktop, SKRectI area)
{
    private const int SampleSpacing = 10;
    private const int ColorTolerance = 40;

    /// <summary>More than anything that moves behind a dimmed backdrop can change a pixel by.</summary>
    private const int ClearDifference = 150;

    /// <summary>The rest is left to edges, and to things that never stand still.</summary>
    private const float ShareToMatch = 0.8f;

    public void Click(Vector2 screenPoint)
    {
        var pixel = PixelOf(screenPoint, area);
        desktop.Do($"mousemove {pixel.X} {pixel.Y} click 1");
    }

    public bool Shows(SKBitmap expected)
    {
        using var photograph = desktop.Photograph();
        return Mostly(SamplePoints(), point => DistanceAt(point, photograph, expected) <= ColorTolerance);
    }

    /// <summary>Whether it has gone over from one picture to another, however few pixels tell the two apart.</summary>
    public bool HasChanged(SKBitmap from, SKBitmap to)
    {
        using var photograph = desktop.Photograph();
        return Mostly(
                SamplePoints().Where(point => Distance(ColorAt(point, from), ColorAt(point, to)) > ClearDifference),
                point => DistanceAt(point, photograph, to) < DistanceAt(point, photograph, from)
            ) && Shows(to);
    }

    private int DistanceAt(Vector2 point, SKBitmap photograph, SKBitmap picture) =>
        Distance(ColorAt(point, photograph, area), ColorAt(point, picture));

    private static bool Mostly(IEnumerable<Vector2> points, Func<Vector2, bool> holds) =>
        points.Average(point => holds(point) ? 1 : 0) > ShareToMatch;

    private static IEnumerable<Vector2> SamplePoints() =>
        from column in Enumerable.Range(0, Screen.Width / SampleSpacing)
        from row in Enumerable.Range(0, Screen.Height / SampleSpacing)
        select new Vector2(column + 0.5f, row + 0.5f) * SampleSpacing;

    private static SKPointI PixelOf(Vector2 screenPoint, SKRectI area) =>
        new(
            (int)(area.Left + screenPoint.X / Screen.Width * area.Width),
            (int)(area.Bottom - screenPoint.Y / Screen.Height * area.Height)
        );

    private static SKColor ColorAt(Vector2 screenPoint, SKBitmap picture, SKRectI? area = null)
    {
        var pixel = PixelOf(screenPoint, area ?? picture.Info.Rect);
        return picture.GetPixel(pixel.X, pixel.Y);
    }

    private static int Distance(SKColor first, SKColor second) =>
        Math.Abs(first.Red - second.Red) + Math.Abs(first.Green - second.Green) + Math.Abs(first.Blue - second.Blue);
}
