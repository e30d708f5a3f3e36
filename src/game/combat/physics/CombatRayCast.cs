using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>A ray cast that looks for a unit.</summary>
public abstract class CombatRayCast : WorldRayCastCallback
{
    /// <summary>The unit that the last cast found.</summary>
    public CombatEntity? CombatEntityUserData { get; protected set; }

    public sealed override float Callback(
        Fixture fixture,
        float pointX,
        float pointY,
        float normalX,
        float normalY,
        float fraction
    ) => CallbackInvoke(fixture, new Vector2(pointX, pointY), new Vector2(normalX, normalY), fraction);

    /// <returns>-1 to ignore the fixture, or the fraction at which to cut the ray.</returns>
    protected abstract float CallbackInvoke(Fixture fixture, Vector2 point, Vector2 normal, float fraction);
}
