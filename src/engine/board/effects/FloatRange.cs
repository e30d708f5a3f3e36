namespace Engine.Board.Effects;

/// <summary>The bounds between which a number is drawn.</summary>
public readonly record struct FloatRange(float Least, float Most)
{
    public FloatRange(float value)
        : this(value, value) { }

    public float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());
}
