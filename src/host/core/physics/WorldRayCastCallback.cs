namespace TavrelFramework;

/// <summary>The base of a receiver of ray hits that takes each vector as two numbers.</summary>
public abstract class WorldRayCastCallback : IRayCastCallback
{
    public float RayCastCallback(Fixture fixture, Vector2 point, Vector2 normal, float fraction) =>
        Callback(fixture, point.X, point.Y, normal.X, normal.Y, fraction);

    /// <inheritdoc cref="IRayCastCallback.RayCastCallback"/>
    public abstract float Callback(
        Fixture fixture,
        float pointX,
        float pointY,
        float normalX,
        float normalY,
        float fraction
    );
}
