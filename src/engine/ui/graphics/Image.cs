using SkiaSharp;

namespace Engine.Ui.Graphics;

using Engine.Assets.Sprites;
using Engine.Primitives;
using Engine.Runtime.Witness;

/// <summary>
/// Draws a sprite, nine-sliced when it has borders; without a sprite, a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    // A bitmap's slices come to whole pixels of their own, and smoothing blends the pixels at a picture's edges: the
    // cover keeps clear of a few device pixels at each.
    private const float CoverMargin = 3;

    private SKColorFilter? filter;
    private (Color Color, ColorEffect Effect) filterMadeFor = (Color.White, ColorEffect.None);

    public Sprite? Sprite
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>Shows the whole sprite, undistorted, in the middle of the rectangle.</summary>
    public bool KeepAspect
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>The size of the nine-slice borders as a multiple of their size in the sprite.</summary>
    public float BorderScale
    {
        get;
        set => SetShown(ref field, value);
    } = 1;

    /// <summary>The share of the picture that is shown, from the left.</summary>
    public float Fill
    {
        get;
        set => SetShown(ref field, value);
    } = 1;

    /// <summary>
    /// The upright rectangle of pixels that drawing this upright and opaque, as it is shown in a colour, leaves wholly
    /// covered, whatever was drawn there before it; none where it cannot be told. It is the band of rows that the
    /// picture paints opaque from side to side, and the pixels at its edges, which smoothing blends, are left out.
    /// </summary>
    /// <param name="picture">Only a band across the whole of it is looked at, so that few pictures are measured.</param>
    internal Rect? CoverOn(in Matrix3x2 toPixels, Color shown, Rect picture)
    {
        if (
            Sprite is not { } sprite
            || shown.A < 1
            || KeepAspect
            || Fill < 1
            || Material is { CornerRadius: > 0 }
            || CanvasMatrix.IsTurned(toPixels)
        )
            return null;
        var rect = UiNode.Rect;
        var whole = rect.Transformed(toPixels);
        if (whole.X > picture.X + 1 || whole.Max.X < picture.Max.X - 1 || sprite.OpaqueRows is not { } rows)
            return null;

        // From the rectangle's top down, as the picture is drawn; a nine-sliced one keeps its borders' size.
        var (top, bottom) = rows;
        float Down(float row)
        {
            if (!sprite.HasBorder)
                return row / sprite.Height * rect.Height;
            var (above, below) = (sprite.Border.Top, sprite.Border.Bottom);
            if (row <= above)
                return row * BorderScale;
            if (row >= sprite.Height - below)
                return rect.Height - ((sprite.Height - row) * BorderScale);
            var middle = rect.Height - ((above + below) * BorderScale);
            return (above * BorderScale) + ((row - above) / (sprite.Height - above - below) * middle);
        }
        var (from, to) = (Down(top), Down(bottom));
        if (to <= from || rect.Height < (sprite.Border.Top + sprite.Border.Bottom) * BorderScale)
            return null;
        var covered = Rect.Between(new(rect.X, rect.Max.Y - from), new(rect.Max.X, rect.Max.Y - to))
            .Transformed(toPixels);
        var (min, max) = (covered.Min + new Vector2(CoverMargin), covered.Max - new Vector2(CoverMargin));
        // A side that lies at or past the picture's edge has no edge of its own to blend there, and nor has a band
        // that runs to the sprite's own top or foot where that lies at or past the picture's top or foot.
        if (whole.X <= picture.X)
            min.X = picture.X;
        if (whole.Max.X >= picture.Max.X)
            max.X = picture.Max.X;
        // Only where its top is drawn at the top: the screen's y runs up, the pixels' down.
        var holdsEdges =
            toPixels.M22 < 0
            && sprite.HoldsOpaqueEdgesAt(sprite.HasBorder ? sprite.Height * -toPixels.M22 * BorderScale : whole.Height);
        if (holdsEdges && top == 0 && whole.Y <= picture.Y)
            min.Y = picture.Y;
        if (holdsEdges && bottom >= sprite.Height && whole.Max.Y >= picture.Max.Y)
            max.Y = picture.Max.Y;
        return Vector2.LessThanAll(min, max) ? Rect.Between(min, max) : null;
    }

    public void SetNativeSize()
    {
        if (Sprite is not null)
            UiNode.Size = Sprite.Size;
    }

    protected override void OnDestroy() => filter?.Dispose();

    internal override void Draw(Brush brush, SKRect box, Color color)
    {
        if (box.Width <= 0 || box.Height <= 0 || Fill <= 0)
            return;

        if (Fill >= 1 && Material is not { CornerRadius: > 0 })
        {
            DrawWhole(brush, box, color);
            return;
        }

        brush.Canvas.Save();
        var shown = box with { Right = box.Width * Math.Min(Fill, 1) };
        brush.Clip(shown, Material?.CornerRadius ?? 0, Material?.SquareLeft ?? false);
        DrawWhole(brush, box, color);
        brush.Canvas.Restore();
    }

    private void DrawWhole(Brush brush, SKRect box, Color color)
    {
        var effect = Material?.Effect ?? ColorEffect.None;
        var paint = brush.Paint;
        if (Sprite is null)
        {
            paint.Color = ColorFilters.Apply(effect, color).ToSkia();
            DrawWitness.Current?.Rect(brush.Canvas, box, paint);
            brush.Canvas.DrawRect(box, paint);
            return;
        }

        paint.Color = Color.White.WithAlpha(color.A).ToSkia();
        paint.ColorFilter = FilterFor(color.WithAlpha(1), effect);
        Sprite.Draw(
            brush.Canvas,
            brush.Matrix,
            KeepAspect ? box.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y)) : box,
            paint,
            sliced: !KeepAspect,
            BorderScale
        );
        paint.ColorFilter = null;
    }

    private SKColorFilter? FilterFor(Color color, ColorEffect effect)
    {
        if (filterMadeFor != (color, effect))
        {
            filter?.Dispose();
            filter = ColorFilters.Create(effect, color);
            filterMadeFor = (color, effect);
        }
        return filter;
    }
}
