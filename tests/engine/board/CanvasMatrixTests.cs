/*
 * Checks the engine's own matrix product against the one a real canvas holds. Each test sets a
 * start matrix on a small canvas, lets the canvas apply further transforms, and reads the result
 * back with CanvasMatrix.Of. It then works out the same steps with CanvasMatrix.Concat and
 * compares the two bit by bit.
 */
using SkiaSharp;

namespace Engine.Tests;

using Engine.Assets.Sprites;

/// <summary>Matrices worked out on this side, which must land draws on exactly the pixels the canvas would.</summary>
public sealed class CanvasMatrixTests
{
    // Sprites turn, grow and stand far from the origin; rounding shows in a few of many such places.
    [Fact]
    public void A_concatenation_comes_out_as_the_canvas_works_it_out()
    {
        // A fixed seed, so that a pair which fails comes up again on the next run.
        var random = new Random(18);
        using var bitmap = new SKBitmap(4, 4);
        using var canvas = new SKCanvas(bitmap);
        for (var pair = 0; pair < 500; pair++)
        {
            var (before, then) = (Any(random), Any(random));
            CanvasMatrix.Set(canvas, before);
            canvas.Concat(ToSkia(then));

            Assert.Equal(Bits(CanvasMatrix.Of(canvas)), Bits(CanvasMatrix.Concat(before, then)));
        }
    }

    [Fact]
    public void Translating_and_scaling_are_concatenations()
    {
        // The six numbers go in as M11, M12, M21, M22, M31, M32; the last two are the shift.
        var before = Of([0.421875f, 0.1f, -0.2f, 0.421875f, 5.5f, 13.7f]);
        using var bitmap = new SKBitmap(4, 4);
        using var canvas = new SKCanvas(bitmap);
        CanvasMatrix.Set(canvas, before);
        canvas.Translate(-3.3f, 7.77f);
        canvas.Scale(0.3f, -1.9f);

        var worked = CanvasMatrix.Concat(
            CanvasMatrix.Concat(before, Matrix3x2.CreateTranslation(-3.3f, 7.77f)),
            Matrix3x2.CreateScale(0.3f, -1.9f)
        );

        Assert.Equal(Bits(CanvasMatrix.Of(canvas)), Bits(worked));
    }

    private static Matrix3x2 Any(Random random)
    {
        var turn = Matrix3x2.CreateRotation(random.NextSingle() * MathF.Tau);
        // The factors run from 0.01 up to about 3.01 and are never zero, so no matrix collapses;
        // the negative one mirrors the y axis.
        var scale = Matrix3x2.CreateScale(0.01f + random.NextSingle() * 3, -0.01f - random.NextSingle() * 3);
        var shift = Matrix3x2.CreateTranslation(
            (random.NextSingle() - 0.5f) * 2000,
            (random.NextSingle() - 0.5f) * 2000
        );
        return turn * scale * shift;
    }

    private static Matrix3x2 Of(float[] m) => new(m[0], m[1], m[2], m[3], m[4], m[5]);

    /// <summary>
    /// Matrix3x2 keeps the factors for x in its first column, SKMatrix in its first row, so the
    /// elements go over transposed.
    /// </summary>
    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Raw bits, since a tolerance would hide the last-place difference these tests look for.
    /// </summary>
    private static uint[] Bits(Matrix3x2 m) =>
        [.. new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(BitConverter.SingleToUInt32Bits)];
}
