namespace TavrelFramework;

using Engine.Primitives;

/// <summary>A place and an angle in a <see cref="PhysicsWorld"/>, carrying fixtures.</summary>
public sealed class PhysicsBody
{
    internal PhysicsBody() { }

    public Vector2 Position { get; set; }

    /// <summary>Counter-clockwise, in radians.</summary>
    public float Angle { get; set; }

    public bool Enabled { get; set; } = true;

    internal List<Fixture> Fixtures { get; } = [];

    /// <param name="outline">A convex outline around the body's origin, open or closed, in either winding.</param>
    public Fixture CreateFixture(IEnumerable<Vector2> outline, bool isSensor = false, object? userData = null)
    {
        var fixture = new Fixture(this, new ConvexPolygon(outline), isSensor, userData);
        Fixtures.Add(fixture);
        return fixture;
    }

    internal Vector2 ToLocalPoint(Vector2 point) => Rotate(point - Position, -Angle);

    internal Vector2 ToWorldDirection(Vector2 direction) => Rotate(direction, Angle);

    private static Vector2 Rotate(Vector2 vector, float angle) =>
        Fused.TransformNormal(vector, Matrix3x2.CreateRotation(angle));
}
