namespace Varnholt;

/// <summary>Refuses to be entered: the tutorial plays inside the battle and the lobby.</summary>
public sealed class SceneGuide() : Scene(SceneType.Guide)
{
    public override void Enter(object? param) => throw new NotImplementedException();

    public override void Exit() => throw new NotImplementedException();
}
