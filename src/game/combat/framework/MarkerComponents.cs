namespace Varnholt.Combat;

/// <summary>Carries an entity's update switch, its <see cref="Component.Enable"/>.</summary>
public sealed class UpdateComponent : Component;

/// <summary>Marks an entity that has an object in the battle view.</summary>
public sealed class SceneObjectComponent : Component;

/// <summary>Marks an entity that stands on the board.</summary>
public sealed class MapComponent : Component;

/// <summary>Carries an entity's movement switch, its <see cref="Component.Enable"/>.</summary>
public sealed class MotionComponent : Component;
