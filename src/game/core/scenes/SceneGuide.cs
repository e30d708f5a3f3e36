namespace Varnholt;

/// <summary>
/// A scene kind with nothing of its own, as the tutorial plays inside the battle and the lobby. Whatever enters it is
/// taken on to the lobby, rather than left on an empty screen.
/// </summary>
public sealed class SceneGuide() : Scene(SceneType.Guide)
{
    public override void Enter(object? param)
    {
        Logger.Error("The tutorial has no scene of its own; on to the lobby.");
        // In the next pass, once the switch that entered this scene is complete.
        Tweens.Delay(0, () => Game.Singleton.EnterScene(SceneType.Lobby, fade: false));
    }

    public override void Exit() { }
}
