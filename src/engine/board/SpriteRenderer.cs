using SkiaSharp;

namespace Engine.Board;

using Engine.Assets.Sprites;
using Engine.Primitives;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public sealed class SpriteRenderer() : Renderer(SortingLayers.Default)
{
    private Vector2? size;

    public Sprite? Sprite
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>The drawn size in units, which grows away from the pivot; the sprite's own until it is set.</summary>
    public Vector2 Size
    {
        get => size ?? (Sprite is null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit);
        set => SetShown(ref size, value);
    }

    public bool FlipX
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>Fills the sprite's shape with the colour instead of tinting it.</summary>
    public bool Silhouette
    {
        get;
        set => SetShown(ref field, value);
    }

    private Matrix3x2 ToWorld => FlipX ? Matrix3x2.CreateScale(-1, 1) * Node.FlatToWorld : Node.FlatToWorld;

    internal override bool MayShowIn(Rect view) =>
        Sprite is not null && AreaOf(Sprite).Transformed(ToWorld).Overlaps(view);

    internal override Rect? ReachInWorld => Sprite is null ? null : AreaOf(Sprite).Transformed(ToWorld);

    private protected override void Draw(SKCanvas canvas, in Matrix3x2 worldToCanvas, Color tint)
    {
        if (Sprite is not { } sprite)
            return;

        var area = AreaOf(sprite);
        var place = CanvasMatrix.Concat(worldToCanvas, Matrix3x2.CreateScale(1, -1) * ToWorld);
        sprite.Draw(
            canvas,
            place,
            SKRect.Create(area.X, -area.Max.Y, area.Width, area.Height),
            TintPaint.For(tint, Blend, Silhouette),
            sliced: true,
            borderScale: 1 / sprite.PixelsPerUnit
        );
    }

    private Rect AreaOf(Sprite sprite) => Rect.Between(-sprite.Pivot * Size, (Vector2.One - sprite.Pivot) * Size);
}
