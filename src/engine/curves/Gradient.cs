namespace Engine.Curves;

using Engine.Assets;
using Engine.Assets.Yaml;
using Engine.Primitives;

/// <summary>A colour that changes over a life, which runs from 0 to 1.</summary>
public sealed class Gradient : IReadable<Gradient>
{
    private readonly Keyframes<Color> keys;

    private Gradient(Keyframes<Color> keys) => this.keys = keys;

    public Color At(float progress) => keys.At(progress);

    static Gradient IReadable<Gradient>.Read(YamlValue value, ValueBinder binder) =>
        new(new Keyframes<Color>(value, binder.Read<Color>, Color.Lerp));
}
