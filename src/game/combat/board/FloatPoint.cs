namespace Varnholt;

/// <summary>A position on the board that may lie between cells, such as the centre of a footprint.</summary>
public sealed class FloatPoint(float x, float y)
{
    public static readonly FloatPoint Zero = new(0, 0);
    public static readonly FloatPoint One = new(1, 1);

    public float x = x;
    public float y = y;

    public override string ToString() => $"({x},{y})";
}
