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
