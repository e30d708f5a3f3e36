namespace Engine.Board.Effects;

using Engine.Primitives;

/// <summary>The bounds between which a number is drawn.</summary>
public readonly record struct FloatRange(float Least, float Most)
{
    public FloatRange(float value)
        : this(value, value) { }

    public float Draw(Random random) => Fused.Blend(Least, Most, random.NextSingle());
}
