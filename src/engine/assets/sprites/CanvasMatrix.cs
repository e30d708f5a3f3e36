using SkiaSharp;

namespace Engine.Assets.Sprites;

/// <summary>
/// A canvas's matrix, kept on this side: a walk that knows where each thing goes sets its whole matrix once, instead
/// of saving, concatenating and restoring around every draw and asking the canvas how large things come out.
/// </summary>
internal static class CanvasMatrix
{
    public static Matrix3x2 Of(SKCanvas canvas) => From(canvas.TotalMatrix);

    public static Matrix3x2 From(in SKMatrix matrix) =>
        new(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);

    public static void Set(SKCanvas canvas, in Matrix3x2 matrix) =>
        canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));

    /// <summary>
    /// The canvas's matrix after it concatenates another, which acts first, as the canvas would work it out: in single
    /// precision and in the same order, so that a place comes out on exactly the pixels it did when the canvas
    /// multiplied. Translating and scaling are concatenations of a translation and a scale.
    /// </summary>
    public static Matrix3x2 Concat(in Matrix3x2 canvas, in Matrix3x2 first)
    {
        var (c0, c1, c3) = (
            Column(canvas.M11, canvas.M12),
            Column(canvas.M21, canvas.M22),
            Column(canvas.M31, canvas.M32)
        );
        var x = c0 * first.M11 + c1 * first.M12;
        var y = c0 * first.M21 + c1 * first.M22;
        var origin = c0 * first.M31 + (c1 * first.M32 + c3);
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }

    /// <summary>The device pixels that one unit along each of the matrix's axes covers.</summary>
    public static Vector2 PixelScale(in Matrix3x2 matrix) =>
        new(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));

    /// <summary>Whether the matrix turns or skews, so that a rectangle does not stay one with its sides level.</summary>
    public static bool IsTurned(in Matrix3x2 matrix) => matrix.M12 != 0 || matrix.M21 != 0;

    private static Vector2 Column(float x, float y) => new(x, y);
}
