/*
 * Caches a label's rendered text as an image, so that most frames only copy it to the canvas.
 * Drawing compares the wanted look with the one last drawn and, if they differ, renders again: the
 * inked area is sized in pixels, the layers are painted from back to front, and each layer goes
 * through the glyphs in runs of one style. The glyphs must have been placed beforehand, since
 * their origins, the block's bounds and its scale are read as they stand. The label's alpha is
 * applied only when the image is copied, so a fade costs no new rendering.
 */
using SkiaSharp;

namespace Engine.Ui.Text;

using Engine.Primitives;
using Engine.Runtime.Witness;
using Engine.Ui.Graphics;

/// <summary>
/// A label's text with its outline and underlay, drawn once into a picture at the pixel scale it is shown at.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    private const int LargestSide = 4096;
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>
    /// Null also when the last look left nothing to draw.
    /// </summary>
    private SKImage? image;
    /// <summary>
    /// Where the image goes, in the label's units rather than in pixels.
    /// </summary>
    private SKRect place;
    private TextLook? drawnWith;

    /// <summary>
    /// Needed when glyphs move or change their alpha, which the look does not record. The old image
    /// stays until the next draw replaces it.
    /// </summary>
    public void Invalidate() => drawnWith = null;

    public void Draw(Brush brush, TextBlock block, TextLook look, float alpha)
    {
        if (drawnWith != look)
        {
            Redraw(block, look);
            // Set after the redraw, which clears it through Dispose. It is set even if no image
            // came out, so that empty text is not tried again on every frame.
            drawnWith = look;
        }
        if (image is null)
            return;

        brush.Paint.Color = Color.White.WithAlpha(alpha).ToSkia();
        DrawWitness.Current?.Image(brush.Canvas, image, place, brush.Paint);
        brush.Canvas.DrawImage(image, place, Sampling, brush.Paint);
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
        drawnWith = null;
    }

    /// <summary>How far ink may reach beyond the lines.</summary>
    public static float Overhang(TextBlock block, Material? material) =>
        block.LargestSize * (0.1f + (material is null ? 0 : material.OutlineWidth + material.UnderlayOffset.Length()));

    private void Redraw(TextBlock block, TextLook look)
    {
        Dispose();
        var overhang = Overhang(block, look.Material);
        var ink = SKRect.Inflate(
            SKRect.Create(block.Bounds.X, block.Bounds.Y, block.Bounds.Width, block.Bounds.Height),
            overhang,
            overhang
        );
        // Lowers the scale for a large text: ink 8192 wide at a pixel scale of 2 is drawn at 0.5.
        // Empty ink divides by zero to infinity, which leaves the pixel scale, and the size check
        // below then returns.
        var scale = Math.Min(look.PixelScale, LargestSide / Math.Max(ink.Width, ink.Height));
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(ink), outwards: true);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
        // Called before the scaling, so the shift is in whole pixels. Ink that starts at -4
        // because of its overhang moves to 0.
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(scale);
        DrawLayers(surface.Canvas, block, look);
        image = surface.Snapshot();
        // Maps back the rounded pixel rectangle, not the ink, so that the image is not stretched
        // by the rounding.
        place = SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(pixels);
    }

    private static void DrawLayers(SKCanvas canvas, TextBlock block, TextLook look)
    {
        if (look.Material is { } material)
        {
            // The underlay spreads by the outline's width, so it has the shape of the outlined
            // letters.
            if (material.UnderlayColor.A > 0)
                DrawLayer(
                    canvas,
                    block,
                    look,
                    new Layer(material.UnderlayColor, material.OutlineWidth, material.UnderlayOffset)
                );
            if (material.OutlineWidth > 0)
                DrawLayer(canvas, block, look, new Layer(material.OutlineColor, material.OutlineWidth));
        }
        // Last, so that the letters cover the part of the outline that falls inside them.
        DrawLayer(canvas, block, look, default);
    }

    private static void DrawLayer(SKCanvas canvas, TextBlock block, TextLook look, Layer layer)
    {
        using var font = look.Typeface.CreateFont(1);
        using var builder = new SKTextBlobBuilder();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = layer.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;

        // The count must not exceed the glyphs, or the slice throws; the label clamps it.
        for (var rest = block.Glyphs[..look.GlyphCount]; !rest.IsEmpty; )
        {
            var run = rest[..RunLength(rest)];
            rest = rest[run.Length..];
            font.Size = run[0].Size * block.Scale;
            using var blob = BuildBlob(builder, font, run);
            if (blob is null)
                continue;

            // A glyph without a tag colour makes the product null and takes the label's colour,
            // which the tag tint leaves alone.
            var own = (run[0].Color * look.TagTint ?? look.Color) * look.Tint;
            var color = ColorFilters.Apply(look.Material?.Effect ?? ColorEffect.None, layer.Color ?? own.WithAlpha(1));
            // The letters' own alpha also fades their outline and underlay. It was set to 1 above,
            // so it counts only once for the letters themselves.
            paint.Color = color.WithAlpha(color.A * own.A * run[0].Alpha / byte.MaxValue).ToSkia();
            // A stroke is centred on the contour, so only half of it shows outside: a spread of
            // 0.1 at size 40 gives a width of 8, of which 4 lie outside.
            paint.StrokeWidth = 2 * layer.Spread * font.Size;
            // Offsets point up, while the canvas counts down, hence the minus.
            canvas.DrawText(blob, layer.Offset.X * font.Size, -layer.Offset.Y * font.Size, paint);
        }
    }

    private static int RunLength(ReadOnlySpan<Glyph> glyphs)
    {
        var length = 1;
        while (length < glyphs.Length && StyleOf(glyphs[length]) == StyleOf(glyphs[0]))
            length++;
        return length;

        // Whether the id is 0 is part of the style, so the first glyph can answer for its whole
        // run when BuildBlob decides to skip it.
        static (float, Color?, byte, bool) StyleOf(in Glyph glyph) =>
            (glyph.Size, glyph.Color, glyph.Alpha, glyph.Id == 0);
    }

    private static SKTextBlob? BuildBlob(SKTextBlobBuilder builder, SKFont font, ReadOnlySpan<Glyph> run)
    {
        if (run[0] is { Id: 0 } or { Alpha: 0 })
            return null;

        var buffer = builder.AllocateRawPositionedRun(font, run.Length);
        for (var index = 0; index < run.Length; index++)
        {
            buffer.Glyphs[index] = run[index].Id;
            buffer.Positions[index] = new SKPoint(run[index].Origin.X, run[index].Origin.Y);
        }
        return builder.Build();
    }

    /// <summary>One pass over the glyphs; without a colour it is the letters themselves.</summary>
    private readonly record struct Layer(Color? Color, float Spread, Vector2 Offset = default);
}

/// <summary>
/// All that decides the picture of placed glyphs. Its colours are opaque: the label's alpha is applied later.
/// </summary>
internal readonly record struct TextLook(
    Typeface Typeface,
    Material? Material,
    Color Color,
    Color TagTint,
    Color Tint,
    int GlyphCount,
    float PixelScale
);
