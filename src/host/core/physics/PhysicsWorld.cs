namespace TavrelFramework;

using Engine.Primitives;

/// <summary>A plane of bodies that rays can be cast through. It is never stepped: nothing moves by itself.</summary>
public sealed class PhysicsWorld(Vector2 gravity)
{
    private readonly List<PhysicsBody> mBodies = [];

    public Vector2 Gravity { get; } = gravity;

    public IReadOnlyList<PhysicsBody> Bodies => mBodies;

    public PhysicsBody CreateBody()
    {
        var body = new PhysicsBody();
        mBodies.Add(body);
        return body;
    }

    public void DestroyBody(PhysicsBody body) => mBodies.Remove(body);

    /// <summary>
    /// Reports every fixture that the segment enters, in no particular order. A fixture that holds the start point is
    /// not entered, and a segment of length zero enters nothing.
    /// </summary>
    public void RayCast(IRayCastCallback callback, Vector2 start, Vector2 end)
    {
        var reach = 1f;
        foreach (var body in mBodies)
        {
            if (!body.Enabled)
                continue;

            foreach (var fixture in body.Fixtures)
            {
                if (!fixture.RayCast(start, end, out var fraction, out var normal) || fraction > reach)
                    continue;

                var answer = callback.RayCastCallback(fixture, Fused.Blend(start, end, fraction), normal, fraction);
                if (answer == 0)
                    return;
                if (answer > 0)
                    reach = Math.Min(reach, answer);
            }
        }
    }
}
