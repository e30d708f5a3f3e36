using SkiaSharp;

namespace Engine.Ui.Graphics;

using Engine.Assets.Sprites;
using Engine.Primitives;

/// <summary>What a graphic draws with: the target, set up for the graphic's rectangle, and a paint to reuse.</summary>
internal sealed class Brush : IDisposable
{
    private readonly SKRoundRect roundRect = new();
    private readonly SKPoint[] radii = new SKPoint[4];

    public SKCanvas Canvas { get; private set; } = null!;
    public SKPaint Paint { get; } = new();

    /// <summary>From the screen to the pixels of the canvas that was begun last.</summary>
    public Matrix3x2 ScreenToPixels { get; private set; }

    /// <summary>The canvas's matrix as the brush set it last.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>Pixels to a unit of the screen.</summary>
    public float PixelScale { get; private set; }

    /// <summary>How much the graphic being drawn is enlarged by its own scale and its parents'.</summary>
    public float NodeScale { get; private set; }

    public void Begin(SKCanvas canvas)
    {
        Canvas = canvas;
        var matrix = canvas.TotalMatrix;
        ScreenToPixels = new(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
        PixelScale = Math.Abs(matrix.ScaleX);
    }

    public void EnterScreen() => SetMatrix(ScreenToPixels);

    /// <summary>Moves the origin to the rectangle's top left corner, y down, and returns the rectangle there.</summary>
    public SKRect Enter(Rect rect, Matrix3x2 toWorld)
    {
        NodeScale = Math.Max(float.Hypot(toWorld.M11, toWorld.M12), float.Hypot(toWorld.M21, toWorld.M22));
        SetMatrix(ToPixels(rect, toWorld));
        return new SKRect(0, 0, rect.Width, rect.Height);
    }

    /// <summary>
    /// From the rectangle's top left corner, y down, to the pixels of the canvas that was begun last. A graphic that
    /// moves by less than a pixel may stay where it was on them.
    /// </summary>
    public Matrix3x2 ToPixels(Rect rect, Matrix3x2 toWorld)
    {
        var toPixels = new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y) * toWorld * ScreenToPixels;

        // Whole pixels keep a graphic at rest sharp; one that is turning or growing would tremble on them.
        if (toWorld is { M11: 1 or -1, M22: 1 or -1 })
            toPixels.Translation = Vector2.Round(toPixels.Translation);
        return toPixels;
    }

    public void Clip(SKRect rect, float radius, bool squareLeft = false)
    {
        if (radius <= 0)
        {
            Canvas.ClipRect(rect);
            return;
        }

        radii[0] = radii[3] = squareLeft ? SKPoint.Empty : new SKPoint(radius, radius);
        radii[1] = radii[2] = new SKPoint(radius, radius);
        roundRect.SetRectRadii(rect, radii);
        Canvas.ClipRoundRect(roundRect, antialias: true);
    }

    public void Dispose()
    {
        roundRect.Dispose();
        Paint.Dispose();
    }

    private void SetMatrix(Matrix3x2 matrix)
    {
        Matrix = matrix;
        CanvasMatrix.Set(Canvas, matrix);
    }
}
