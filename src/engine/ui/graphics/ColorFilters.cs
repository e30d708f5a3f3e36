using SkiaSharp;

namespace Engine.Ui.Graphics;

using Engine.Primitives;
using Engine.Runtime.Witness;

/// <summary>The colour effects of materials, for single colours and for whole pictures.</summary>
internal static class ColorFilters
{
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    public static Color Apply(ColorEffect effect, Color color)
    {
        if (effect != ColorEffect.Grey)
            return color;

        var grey = Vector3.Dot(Luminance, new Vector3(color.R, color.G, color.B));
        return new Color(grey, grey, grey, color.A);
    }

    /// <summary>The filter that tints a picture and applies the effect; none where it would change nothing.</summary>
    public static SKColorFilter? Create(ColorEffect effect, Color tint) =>
        effect switch
        {
            ColorEffect.Grey => CreateGrey(Luminance * new Vector3(tint.R, tint.G, tint.B)),
            ColorEffect.Silhouette => ColorFilterRecipe.BlendOnto(tint.ToSkia(), SKBlendMode.SrcIn),
            _ when tint == Color.White => null,
            _ => ColorFilterRecipe.BlendOnto(tint.ToSkia(), SKBlendMode.Modulate),
        };

    private static SKColorFilter CreateGrey(Vector3 weights)
    {
        float[] channel = [weights.X, weights.Y, weights.Z, 0, 0];
        float[] matrix = [.. channel, .. channel, .. channel, 0, 0, 0, 1, 0];
        return ColorFilterRecipe.ColorMatrix(matrix);
    }
}
