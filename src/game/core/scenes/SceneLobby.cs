namespace Varnholt;

/// <summary>Where the player chooses a level and looks after the heroes.</summary>
public sealed class SceneLobby() : Scene(SceneType.Lobby)
{
    public override void Enter(object? param)
    {
        PlotMod.Inst.EnterdLobby(ChapterData.Inst.PlayLevel);
        NeededWindow.Show<LobbyWindow>(UIType.LobbyWindow);
        RedDotMod.Inst.Refresh();
    }

    public override void Exit()
    {
        UIManager.HideWindow(UIType.LobbyWindow);
        UIManager.HideWindow(UIType.LevelInfoWindow);
        UIManager.HideWindow(UIType.HeroInfoWindow);
    }
}
