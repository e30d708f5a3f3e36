namespace TavrelFramework;

/// <summary>Casts rays through a physics world that the caller owns.</summary>
public class WorldMod : TSingleton<WorldMod>
{
    /// <summary>
    /// Casts from (pointX, pointY) to (normalX, normalY): the second pair is a point, not a direction.
    /// </summary>
    public void WorldRayCast(
        PhysicsWorld world,
        IRayCastCallback callback,
        float pointX,
        float pointY,
        float normalX,
        float normalY
    ) => world.RayCast(callback, new Vector2(pointX, pointY), new Vector2(normalX, normalY));
}
