using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>Makes physics worlds.</summary>
public static class WorldUtility
{
    public static PhysicsWorld CreateWorld(float gravityX, float gravityY) => new(new Vector2(gravityX, gravityY));
}

/// <summary>Makes and removes bodies in the world of the current fight.</summary>
public static class BodyUtility
{
    private static PhysicsWorld? World => CombatContext.Inst?.GetComponent<WorldComponent>()?.World;

    public static PhysicsBody? CreateDynamicBody() => World?.CreateBody();

    public static void RemoveBody(PhysicsBody body) => World?.DestroyBody(body);
}

/// <summary>Gives bodies their shapes.</summary>
public static class FixtureUtility
{
    public static Fixture CreatePolygonFixture(
        PhysicsBody body,
        List<Vector2> points,
        bool isSensor,
        object? userData
    ) => body.CreateFixture(points, isSensor, userData);
}
