using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>The fight's physics world. It is never stepped: it only tells what a ray meets.</summary>
public sealed class WorldComponent : Component
{
    public PhysicsWorld World { get; private set; } = WorldUtility.CreateWorld(0, 0);

    protected override void Awake() => World = WorldUtility.CreateWorld(0, 0);
}
