using SkiaSharp;

namespace Engine.Board;

/// <summary>How a renderer's colours meet what is behind them.</summary>
public enum Blend
{
    Normal,
    Additive,
}

/// <summary>Blends in Skia's terms.</summary>
internal static class BlendModes
{
    public static SKBlendMode ToSkia(this Blend blend) =>
        blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
}
