namespace Engine.Primitives;

/// <summary>An upright rectangle, given by its bottom left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>The rectangle between two opposite corners, in either order.</summary>
    public static Rect Between(Vector2 first, Vector2 second)
    {
        var min = Vector2.Min(first, second);
        var size = Vector2.Abs(second - first);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The smallest upright rectangle that holds this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 transform)
    {
        var center = Fused.Transform(Center, transform);
        var reach = (Vector2.Abs(transform.X * Width) + Vector2.Abs(transform.Y * Height)) / 2;
        return Between(center - reach, center + reach);
    }

    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public bool Overlaps(Rect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
}
