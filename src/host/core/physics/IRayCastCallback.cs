namespace TavrelFramework;

/// <summary>Receives the hits of a ray cast and steers the rest of it.</summary>
public interface IRayCastCallback
{
    /// <returns>
    /// -1 to ignore the fixture, 0 to end the cast, the fraction to clip the ray at this hit, 1 to go on unclipped.
    /// </returns>
    float RayCastCallback(Fixture fixture, Vector2 point, Vector2 normal, float fraction);
}
