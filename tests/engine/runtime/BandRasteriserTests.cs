/*
 * Draws one scene twice, once straight onto a bitmap by a single thread and once through a
 * BandRasteriser, and demands the same bytes from both. BeginFrame hands out a canvas before any
 * target is known, the scene is drawn on it, and Rasterise then puts the result into the pixels it
 * is given, so the two calls must come in that order for each frame. The drawing helpers give both
 * sides the same draws, sizes and starting pixels, so that a difference can only come from the
 * bands. Other tests pin how many bands a frame is cut into, that the drawing thread allocates
 * nothing, and which calls are refused.
 */
using SkiaSharp;

namespace Engine.Tests;

using Engine.Runtime;

/// <summary>A frame drawn in bands on several threads, against the same frame drawn whole on one.</summary>
public sealed class BandRasteriserTests
{
    // An odd size, so that the bands are of unequal heights and their edges fall through every draw.
    private const int Width = 203;
    /// <summary>
    /// The band counts expected below are worked out from these 317 rows, so another height needs
    /// new counts.
    /// </summary>
    private const int Height = 317;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Bands_give_the_pixels_of_the_whole_frame_where_draws_reach_across_them(int threads)
    {
        using var whole = Frame(canvas => DrawScene(canvas, frame: 0));
        using var bands = new BandRasteriser(threads);
        using var banded = Banded(bands, frame: 0);

        AssertSamePixels(whole, banded);
    }

    [Fact]
    public void Frames_drawn_in_bands_over_the_last_one_and_at_a_new_size_come_out_as_drawn_on_one_thread()
    {
        // One rasteriser serves all the frames and then a larger one, so anything it keeps from an
        // earlier frame, such as a clip or a size, would show as a difference.
        using var bands = new BandRasteriser(4);
        using var kept = Frame(_ => { });
        using var direct = Frame(_ => { });
        using var directCanvas = new SKCanvas(direct);
        for (var frame = 0; frame < 12; frame++)
        {
            // Over the frame before, only a corner is drawn again, as a screen that changes in parts is.
            var part = frame == 0 ? SKRect.Create(Width, Height) : SKRect.Create(frame * 9, frame * 13, 90, 120);
            // The clip set on this canvas is not undone here, and must not outlast the frame:
            // carried over, it would cut the next part down to where the two overlap. The direct
            // canvas does live on, hence its Save and Restore.
            var drawing = bands.BeginFrame(new SKSizeI(Width, Height));
            drawing.ClipRect(part);
            DrawScene(drawing, frame);
            // The bitmap still holds the earlier frames and is not erased, so pixels outside the
            // part have to come through untouched.
            bands.Rasterise(kept.PeekPixels());

            directCanvas.Save();
            directCanvas.ClipRect(part);
            DrawScene(directCanvas, frame);
            directCanvas.Restore();
            AssertSamePixels(direct, kept);
        }

        // 243 by 338 pixels, past both edges of the frames before.
        using var larger = Frame(canvas => DrawScene(canvas, frame: 3), Width + 40, Height + 21);
        using var largerBanded = Banded(bands, frame: 3, Width + 40, Height + 21);
        AssertSamePixels(larger, largerBanded);
    }

    // Eight bands for the 317 rows of a whole frame; rows that nothing is drawn on take none, and the rest as many as
    // their share of the frame's rows gives. Parts whose rows overlap, or lie within another's, count those rows once.
    // Drawn by the calling thread alone, the parts are one band, however far apart.
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 30 }, 1)]
    [InlineData(new[] { 100, 260 }, 5)]
    [InlineData(new[] { 10, 50, 200, 240 }, 3)]
    [InlineData(new[] { 10, 50, 30, 90, 300, 340 }, 3)]
    [InlineData(new[] { 10, 90, 20, 30 }, 3)]
    [InlineData(new[] { 0, Height }, 8)]
    [InlineData(new int[0], 0, true)]
    [InlineData(new[] { 10, 50, 200, 240 }, 1, true)]
    [InlineData(new[] { 10, 50, 30, 90, 300, 340 }, 1, true)]
    [InlineData(new[] { 0, Height }, 1, true)]
    public void A_frame_drawn_only_in_parts_is_cut_into_bands_over_their_rows_alone(
        int[] rows,
        int bands,
        bool alone = false
    )
    {
        // Each pair in rows is the top and bottom of a part 150 pixels wide, set 20 further right
        // than the last. The counts fit eight times the covered share of 317 rows, rounded up: 100
        // to 260 is 160 rows, 4.04, so 5. With 10 to 50, 30 to 90 and 300 to 340, the union is 80
        // rows and the last part ends at the frame's 317, which makes 97 rows, 2.4, so 3.
        var parts = Enumerable
            .Range(0, rows.Length / 2)
            .Select(index => new SKRectI(index * 20, rows[2 * index], index * 20 + 150, rows[2 * index + 1]))
            .ToList();
        using var rasteriser = new BandRasteriser(4);
        // Both bitmaps start with another frame's picture, so a band that wrote outside the parts
        // would be seen.
        using var kept = Frame(canvas => DrawScene(canvas, frame: 1));
        using var direct = Frame(canvas => DrawScene(canvas, frame: 1));
        using (var canvas = new SKCanvas(direct))
            DrawParts(canvas, parts, frame: 7);
        DrawParts(rasteriser.BeginFrame(new SKSizeI(Width, Height)), parts, frame: 7);
        rasteriser.Rasterise(kept.PeekPixels(), drawnOnly: parts, alone: alone);

        AssertSamePixels(direct, kept);
        Assert.Equal(bands, rasteriser.BandsLast);
    }

    // Four threads cut 317 rows into eight bands at rows 39, 79, 118 and so on, each edge free to move 19 rows.
    [Theory]
    [InlineData(0, 0, 8)]
    [InlineData(30, 60, 8)]
    [InlineData(0, 100, 6)]
    [InlineData(0, Height, 1)]
    public void Bands_meet_only_between_rows_where_they_may(int fromRow, int toRow, int bands)
    {
        using var rasteriser = new BandRasteriser(4);
        // Forbids a cut strictly between the two rows; with 0 and 0 every row is allowed. For 0 to
        // 100, the edge at 39 is 39 rows from 0 and the one at 79 is 21 from 100, both beyond the
        // 19 allowed, so two edges go and six bands are left. For 30 to 60, the edge at 39 can
        // move to 30 and all eight stay.
        Func<int, bool> mayCutAbove = row => row <= fromRow || row >= toRow;
        using var whole = Frame(canvas => DrawScene(canvas, frame: 5));
        using var banded = new SKBitmap(whole.Info);
        // The gradient is partly see-through towards its end, so what lies beneath shows in the
        // result and must be as clear as in the bitmap drawn whole.
        banded.Erase(SKColors.Transparent);
        DrawScene(rasteriser.BeginFrame(new SKSizeI(Width, Height)), frame: 5);
        rasteriser.Rasterise(banded.PeekPixels(), mayCutAbove);

        AssertSamePixels(whole, banded);
        Assert.Equal(bands, rasteriser.BandsLast);
    }

    [Fact]
    public void Drawing_a_frame_in_bands_allocates_nothing_on_the_thread_that_draws_it()
    {
        using var bands = new BandRasteriser(3);
        using var pixels = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Color = SKColors.Teal };
        // The pixmap, the paint and the delegate are made once, outside the loops, so that the
        // test's own objects are not counted.
        var all = pixels.PeekPixels();
        Func<int, bool> anywhere = _ => true;
        // Three frames first, so that what is made once on first use is there before counting
        // starts.
        for (var frame = 0; frame < 3; frame++)
        {
            bands.BeginFrame(new SKSizeI(Width, Height)).DrawRect(10, 10 + frame, 100, 200, paint);
            bands.Rasterise(all, anywhere);
        }

        // This counts managed memory of the calling thread only; what the other threads or Skia's
        // native side allocate is not seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
        {
            bands.BeginFrame(new SKSizeI(Width, Height)).DrawRect(10, 10 + frame, 100, 200, paint);
            bands.Rasterise(all, anywhere);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_frame_must_be_begun_before_it_is_drawn()
    {
        using var bands = new BandRasteriser(2);
        using var pixels = new SKBitmap(8, 8);

        Assert.Throws<InvalidOperationException>(() => bands.Rasterise(pixels.PeekPixels()));
        Assert.Throws<ArgumentOutOfRangeException>(() => new BandRasteriser(1));
    }

    /// <summary>
    /// One and two cores both give a single thread, a number that the constructor refuses, so a
    /// caller has to look at the result before making a rasteriser.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(8, 4)]
    [InlineData(16, 4)]
    public void A_machine_draws_on_its_cores_less_one_and_on_four_at_most(int cores, int threads) =>
        Assert.Equal(threads, BandRasteriser.ThreadsFor(cores));

    /// <summary>
    /// Where parts overlap the scene is drawn twice, and its see-through colours blend twice, so
    /// both sides have to draw the parts in the same order.
    /// </summary>
    private static void DrawParts(SKCanvas canvas, List<SKRectI> parts, int frame)
    {
        foreach (var part in parts)
        {
            // A clip can only narrow the one before it, so each part needs the full canvas back
            // first.
            canvas.Save();
            canvas.ClipRect(part);
            DrawScene(canvas, frame);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Starts from the same format and cleared pixels as Frame, which lets the two be compared byte
    /// by byte. The caller disposes the bitmap.
    /// </summary>
    private static SKBitmap Banded(BandRasteriser bands, int frame, int width = Width, int height = Height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        DrawScene(bands.BeginFrame(new SKSizeI(width, height)), frame);
        bands.Rasterise(bitmap.PeekPixels());
        return bitmap;
    }

    private static SKBitmap Frame(Action<SKCanvas> draw, int width = Width, int height = Height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        return bitmap;
    }

    // What a frame of the game holds, all across the bands' edges: a dithered gradient, bitmaps turned, shrunk from
    // their mipmaps, tinted and nine-sliced, tinted triangles of particles, and text.
    private static void DrawScene(SKCanvas canvas, int frame)
    {
        // A fraction of a pixel for each frame, so that edges fall between pixels and are blended.
        var shift = frame * 3.7f;
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, 0),
            new SKPoint(Width, Height),
            [new SKColor(20, 30, 90), new SKColor(200, 120, 40), new SKColor(30, 160, 90, 200)],
            SKShaderTileMode.Clamp
        );
        using (var background = new SKPaint { Shader = gradient, IsDither = true })
            canvas.DrawPaint(background);

        using var sprite = Sprite();
        // At a scale of 0.37 the 128 pixels of the sprite come to about 47, small enough for a
        // mipmap to be used.
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest);
        using (var tint = new SKPaint())
        {
            tint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(255, 200, 120, 220), SKBlendMode.Modulate);
            canvas.Save();
            canvas.Translate(60 + shift, 140);
            canvas.RotateDegrees(23 + frame);
            canvas.Scale(0.37f);
            canvas.DrawImage(sprite, -64, -64, smooth, tint);
            canvas.Restore();
            // The middle 48 pixels leave fixed borders of 40, so in a target of 90 by 170 the
            // middle is squeezed to 10 across and stretched to 90 down.
            canvas.DrawImageNinePatch(
                sprite,
                SKRectI.Create(40, 40, 48, 48),
                SKRect.Create(100, 20 + shift, 90, 170),
                SKFilterMode.Linear,
                tint
            );
        }

        using (
            var particles = new SKPaint
            {
                Shader = sprite.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, smooth),
            }
        )
        {
            // Three points make a triangle, and positions, sprite pixels and colours are matched
            // by index, so the three arrays must stay equally long.
            var positions = new SKPoint[]
            {
                new(10, 90 + shift),
                new(190, 120),
                new(60, 290),
                new(30, 150),
                new(150, 40),
                new(120, 250 - shift),
            };
            var pixels = new SKPoint[] { new(0, 0), new(128, 0), new(64, 128), new(0, 0), new(128, 0), new(64, 128) };
            var colors = new[]
            {
                SKColors.White,
                new SKColor(255, 120, 40, 160),
                new SKColor(90, 200, 255, 90),
                SKColors.White,
                SKColors.Red,
                SKColors.Blue,
            };
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, pixels, colors);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, particles);
        }

        using var font = new SKFont(SKTypeface.Default, 23) { Edging = SKFontEdging.Antialias };
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (var line = 0; line < 2; line++)
            canvas.DrawText($"Round {frame + line} gegl", 14 + shift, 48 + line * 131, SKTextAlign.Left, font, ink);
    }

    /// <summary>
    /// The corners stay transparent, so the sprite's soft outline is blended with what is beneath
    /// it. The snapshot outlives the surface, and the caller disposes it.
    /// </summary>
    private static SKImage Sprite()
    {
        using var surface = SKSurface.Create(new SKImageInfo(128, 128));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(220, 60, 60) };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(64, 64, 50, paint);
        paint.Color = SKColors.Yellow;
        surface.Canvas.DrawRect(40, 10, 20, 108, paint);
        return surface.Snapshot();
    }

    private static void AssertSamePixels(SKBitmap expected, SKBitmap actual)
    {
        // Comparing the bytes is quick; the slow walk with GetPixel is only there to name the
        // first pixel that differs, row by row.
        if (expected.GetPixelSpan().SequenceEqual(actual.GetPixelSpan()))
            return;
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
            if (expected.GetPixel(x, y) != actual.GetPixel(x, y))
                Assert.Fail(
                    $"The pixel at {x}, {y} is {actual.GetPixel(x, y)}, and drawn whole {expected.GetPixel(x, y)}."
                );
    }
}
