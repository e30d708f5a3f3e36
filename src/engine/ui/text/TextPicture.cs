using SkiaSharp;

namespace Engine;

/// <summary>
/// A label's text with its outline and underlay, drawn once into a picture at the pixel scale it is shown at. The
/// picture of the scale before is kept while only the scale changes, as a label that pops or pulses comes back to it:
/// drawn again, it would be the same pixels, rasterised and put on the graphics device once more.
/// </summary>
internal sealed class TextPicture : IDisposable
{
    private const int LargestSide = 4096;
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private Drawn current;
    private Drawn previous;

    public void Invalidate() => (current.Look, previous.Look) = (null, null);

    public void Draw(Brush brush, TextBlock block, TextLook look, float alpha)
    {
        if (current.Look != look)
            Show(block, look);
        if (current.Image is not { } image)
            return;

        brush.Paint.Color = Color.White.WithAlpha(alpha).ToSkia();
        DrawWitness.Current?.Image(brush.Canvas, image, current.Place, brush.Paint);
        brush.Canvas.DrawImage(image, current.Place, Sampling, brush.Paint);
    }

    public void Dispose()
    {
        current.Dispose();
        previous.Dispose();
        (current, previous) = (default, default);
    }

    /// <summary>How far ink may reach beyond the lines.</summary>
    public static float Overhang(TextBlock block, Material? material) =>
        block.LargestSize * (0.1f + (material is null ? 0 : material.OutlineWidth + material.UnderlayOffset.Length()));

    private void Show(TextBlock block, TextLook look)
    {
        if (previous.Look == look)
        {
            (current, previous) = (previous, current);
            return;
        }

        var onlyRescaled = current.Look is { } shown && shown with { PixelScale = look.PixelScale } == look;
        previous.Dispose();
        if (onlyRescaled)
            previous = current;
        else
        {
            current.Dispose();
            previous = default;
        }
        current = Redraw(block, look);
    }

    private static Drawn Redraw(TextBlock block, TextLook look)
    {
        var overhang = Overhang(block, look.Material);
        var ink = SKRect.Inflate(
            SKRect.Create(block.Bounds.X, block.Bounds.Y, block.Bounds.Width, block.Bounds.Height),
            overhang,
            overhang
        );
        var scale = Math.Min(look.PixelScale, LargestSide / Math.Max(ink.Width, ink.Height));
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(ink), outwards: true);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return new Drawn(null, default, look);

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(scale);
        DrawLayers(surface.Canvas, block, look);
        return new Drawn(surface.Snapshot(), SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(pixels), look);
    }

    private static void DrawLayers(SKCanvas canvas, TextBlock block, TextLook look)
    {
        if (look.Material is { } material)
        {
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
        DrawLayer(canvas, block, look, default);
    }

    private static void DrawLayer(SKCanvas canvas, TextBlock block, TextLook look, Layer layer)
    {
        using var font = look.Typeface.CreateFont(1);
        using var builder = new SKTextBlobBuilder();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = layer.Spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;

        for (var rest = block.Glyphs[..look.GlyphCount]; !rest.IsEmpty; )
        {
            var run = rest[..RunLength(rest)];
            rest = rest[run.Length..];
            font.Size = run[0].Size * block.Scale;
            using var blob = BuildBlob(builder, font, run);
            if (blob is null)
                continue;

            var own = (run[0].Color * look.TagTint ?? look.Color) * look.Tint;
            var color = ColorFilters.Apply(look.Material?.Effect ?? ColorEffect.None, layer.Color ?? own.WithAlpha(1));
            paint.Color = color.WithAlpha(color.A * own.A * run[0].Alpha / byte.MaxValue).ToSkia();
            paint.StrokeWidth = 2 * layer.Spread * font.Size;
            canvas.DrawText(blob, layer.Offset.X * font.Size, -layer.Offset.Y * font.Size, paint);
        }
    }

    private static int RunLength(ReadOnlySpan<Glyph> glyphs)
    {
        var length = 1;
        while (length < glyphs.Length && StyleOf(glyphs[length]) == StyleOf(glyphs[0]))
            length++;
        return length;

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

    /// <summary>A picture, where it lies in the label's space, and the look it was drawn with.</summary>
    private struct Drawn(SKImage? image, SKRect place, TextLook? look)
    {
        public readonly SKImage? Image = image;
        public readonly SKRect Place = place;
        public TextLook? Look = look;

        public readonly void Dispose() => Image?.Dispose();
    }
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
