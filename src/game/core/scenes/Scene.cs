namespace Varnholt;

/// <summary>A place that the player can be in. All of them share the engine's one scene, "main".</summary>
public abstract class Scene(SceneType sceneType = SceneType.None)
{
    public SceneType SceneType { get; } = sceneType;

    public abstract void Enter(object? param);

    public abstract void Exit();

    /// <summary>The transition has uncovered the scene.</summary>
    public virtual void OnFadeEnd() { }
}
