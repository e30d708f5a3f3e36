namespace Engine.Curves;

using Engine.Assets;
using Engine.Assets.Yaml;

/// <summary>A number that changes over a life, which runs from 0 to 1.</summary>
public sealed class Curve : IReadable<Curve>
{
    private readonly Keyframes<float> keys;

    private Curve(Keyframes<float> keys) => (this.keys, Peak) = (keys, keys.Values.Max());

    /// <summary>The largest value of any key.</summary>
    public float Peak { get; }

    public float At(float progress) => keys.At(progress);

    static Curve IReadable<Curve>.Read(YamlValue value, ValueBinder binder) =>
        new(new Keyframes<float>(value, key => key.AsNumber(), Blend));

    /// <summary>
    /// The value a share of the way from one key to the next, by one fused multiply-add on every processor. The
    /// runtime's own blend fuses only where the processor has the instruction, so that a curve, and every sound swept
    /// or bent by one, would come out in other bits on a processor without it.
    /// </summary>
    private static float Blend(float from, float to, float share) =>
        MathF.FusedMultiplyAdd(from, 1 - share, to * share);
}
