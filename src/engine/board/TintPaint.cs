using SkiaSharp;

namespace Engine.Board;

using Engine.Primitives;
using Engine.Runtime.Witness;

/// <summary>
/// The one paint with which sprite renderers draw, set up for each draw without allocating. Only what differs from
/// the draw before is handed to the paint: most sprites of a frame share their alpha, blend and tint. Like all
/// drawing, it belongs to the stage's main thread.
/// </summary>
internal static class TintPaint
{
    private const int MostFilters = 512;

    private static SKPaint? paint;

    private static Dictionary<(SKColor, SKBlendMode), SKColorFilter>? filters;

    private static SKColor shownColor;

    private static SKBlendMode shownBlend;

    private static SKColorFilter? shownFilter;

    /// <param name="tint">Multiplies the picture's colours or, for a silhouette, replaces them.</param>
    public static SKPaint For(Color tint, Blend blend, bool silhouette = false)
    {
        if (paint is null)
        {
            paint = new SKPaint();
            (shownColor, shownBlend, shownFilter) = (paint.Color, paint.BlendMode, null);
        }

        var color = tint.ToSkia();
        var opaque = color.WithAlpha(byte.MaxValue);
        var (alpha, mode) = (SKColors.White.WithAlpha(color.Alpha), blend.ToSkia());
        var filter =
            silhouette ? FilterFor(opaque, SKBlendMode.SrcIn)
            : opaque == SKColors.White ? null
            : FilterFor(opaque, SKBlendMode.Modulate);
        if (alpha != shownColor)
            paint.Color = shownColor = alpha;
        if (mode != shownBlend)
            paint.BlendMode = shownBlend = mode;
        if (!ReferenceEquals(filter, shownFilter))
            paint.ColorFilter = shownFilter = filter;
        return paint;
    }

    private static SKColorFilter FilterFor(SKColor color, SKBlendMode mode)
    {
        filters ??= [];
        if (filters.TryGetValue((color, mode), out var filter))
            return filter;

        if (filters.Count == MostFilters)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }
        return filters[(color, mode)] = ColorFilterRecipe.BlendOnto(color, mode);
    }
}
