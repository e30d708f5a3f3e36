using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Engine.Runtime.Witness;

/// <summary>
/// How one of the engine's colour filters was made, so that it can be made again apart from the game: a colour
/// blended onto the picture, or a colour matrix.
/// </summary>
public sealed record ColorFilterRecipe(SKColor Color, SKBlendMode Blend, float[]? Matrix = null)
{
    private static readonly ConditionalWeakTable<SKColorFilter, ColorFilterRecipe> Made = [];

    /// <summary>The recipe of a filter that the engine made; null for any other.</summary>
    public static ColorFilterRecipe? Of(SKColorFilter filter) =>
        Made.TryGetValue(filter, out var recipe) ? recipe : null;

    public SKColorFilter Make() =>
        Matrix is null ? SKColorFilter.CreateBlendMode(Color, Blend) : SKColorFilter.CreateColorMatrix(Matrix);

    internal static SKColorFilter BlendOnto(SKColor color, SKBlendMode blend) =>
        Remember(SKColorFilter.CreateBlendMode(color, blend), new ColorFilterRecipe(color, blend));

    internal static SKColorFilter ColorMatrix(float[] matrix) =>
        Remember(SKColorFilter.CreateColorMatrix(matrix), new ColorFilterRecipe(default, default, matrix));

    private static SKColorFilter Remember(SKColorFilter filter, ColorFilterRecipe recipe)
    {
        Made.AddOrUpdate(filter, recipe);
        return filter;
    }
}
