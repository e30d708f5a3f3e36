namespace TavrelFramework;

/// <summary>A convex shape fixed to a body, with a reference to whatever it stands for.</summary>
public sealed class Fixture
{
    private readonly ConvexPolygon mShape;

    internal Fixture(PhysicsBody body, ConvexPolygon shape, bool isSensor, object? userData)
    {
        Body = body;
        mShape = shape;
        IsSensor = isSensor;
        UserData = userData;
    }

    public PhysicsBody Body { get; }

    public bool IsSensor { get; }

    public object? UserData { get; set; }

    internal bool RayCast(Vector2 start, Vector2 end, out float fraction, out Vector2 normal)
    {
        var entered = mShape.RayCast(Body.ToLocalPoint(start), Body.ToLocalPoint(end), out fraction, out normal);
        normal = Body.ToWorldDirection(normal);
        return entered;
    }
}
