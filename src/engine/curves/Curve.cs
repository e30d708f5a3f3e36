namespace Engine.Curves;

using Engine.Assets;
using Engine.Assets.Yaml;
using Engine.Primitives;

/// <summary>A number that changes over a life, which runs from 0 to 1.</summary>
public sealed class Curve : IReadable<Curve>
{
    private readonly Keyframes<float> keys;

    private Curve(Keyframes<float> keys) => (this.keys, Peak) = (keys, keys.Values.Max());

    /// <summary>The largest value of any key.</summary>
    public float Peak { get; }

    public float At(float progress) => keys.At(progress);

    static Curve IReadable<Curve>.Read(YamlValue value, ValueBinder binder) =>
        new(new Keyframes<float>(value, key => key.AsNumber(), Fused.Blend));
}
