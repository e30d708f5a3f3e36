using SkiaSharp;

namespace Engine.Runtime.Witness;

/// <summary>
/// Sees every draw that reaches a frame, in the state of the canvas that it lands in, so that a run of frames can be
/// kept as plain data and shown again without the stage. Each is told just before it is drawn.
/// </summary>
public interface IDrawWitness
{
    /// <summary>A whole bitmap, drawn into a rectangle with smooth sampling.</summary>
    void Image(SKCanvas canvas, SKImage image, SKRect target, SKPaint? paint);

    /// <summary>A bitmap whose corners keep their size and whose middle stretches, with smooth sampling.</summary>
    void NinePatch(SKCanvas canvas, SKImage image, SKRectI middle, SKRect target, SKPaint? paint);

    /// <summary>A rectangle in one colour.</summary>
    void Rect(SKCanvas canvas, SKRect area, SKPaint paint);

    /// <summary>The whole of what the clip lets through, in one colour.</summary>
    void Color(SKCanvas canvas, SKColor color, SKBlendMode blend);

    /// <summary>
    /// Triangles whose corners are tinted by their colours and, with a bitmap, show its pixels: three corners a
    /// triangle.
    /// </summary>
    void Triangles(
        SKCanvas canvas,
        SKImage? image,
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> pixels,
        ReadOnlySpan<uint> colors,
        SKBlendMode blend
    );
}
