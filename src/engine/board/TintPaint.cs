using SkiaSharp;

namespace Engine;

/// <summary>The one paint with which sprite renderers draw, set up for each draw without allocating.</summary>
internal static class TintPaint
{
    private const int MostFilters = 512;

    private static readonly SKPaint Paint = new();
    private static readonly Dictionary<(SKColor, SKBlendMode), SKColorFilter> Filters = [];

    /// <param name="tint">Multiplies the picture's colours or, for a silhouette, replaces them.</param>
    public static SKPaint For(Color tint, Blend blend, bool silhouette = false)
    {
        var color = tint.ToSkia();
        var opaque = color.WithAlpha(byte.MaxValue);
        Paint.Color = SKColors.White.WithAlpha(color.Alpha);
        Paint.BlendMode = blend.ToSkia();
        Paint.ColorFilter =
            silhouette ? FilterFor(opaque, SKBlendMode.SrcIn)
            : opaque == SKColors.White ? null
            : FilterFor(opaque, SKBlendMode.Modulate);
        return Paint;
    }

    private static SKColorFilter FilterFor(SKColor color, SKBlendMode mode)
    {
        if (Filters.TryGetValue((color, mode), out var filter))
            return filter;

        if (Filters.Count == MostFilters)
        {
            foreach (var old in Filters.Values)
                old.Dispose();
            Filters.Clear();
        }
        return Filters[(color, mode)] = ColorFilterRecipe.BlendOnto(color, mode);
    }
}
