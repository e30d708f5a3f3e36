/*
 * Runs a battle between Enter and Exit, on a single MapView that is reused for each fight. Game
 * calls OnFadeEnd once the scene is uncovered, which starts the plot and the guide. While this
 * scene is current, Game's tick reaches Update, which advances the logic modules.
 */
namespace Varnholt;

/// <summary>The battle: it opens and closes a fight, owns the board's view, and ticks the logic modules.</summary>
public sealed class SceneGame() : Scene(SceneType.Game), IUpdateInterface
{
    /// <summary>
    /// True from an Enter that had a map name until the next Exit, so an Enter that stopped early
    /// leaves no board to close.
    /// </summary>
    private bool mHasBoard;

    public MapView MapView { get; } = new();

    /// <param name="param">The name of the level's map.</param>
    public override void Enter(object? param)
    {
        if ((string?)param is not { } mapName)
        {
            Logger.Error("EnterGame mapName is null.");
            return;
        }

        UIManager.HideWindow(UIType.LevelInfoWindow);
        MapView.Enter();
        mHasBoard = true;
        CombatMod.Inst.InitCombat(new CombatInitParam { MapName = mapName }, MapView);
        NeededWindow.Show<CombatWindow>(UIType.CombatWindow, MapView);
        DispatchOpRet.Singleton.Init(MapView);
        MapView.OnCombatInited();
    }

    public override void OnFadeEnd()
    {
        PlotMod.Inst.BattleBegin(ChapterData.Inst.PlayLevel);
        GuideMod.Trigger.OnGameSceneFadeEndTrigger();
    }

    public override void Exit()
    {
        CombatMod.Inst.ClearCombat();
        UIManager.HideWindow(UIType.CombatWindow);
        if (mHasBoard)
            MapView.Exit();
        mHasBoard = false;
        PrefsManager.Singleton.SaveImmediate();
    }

    public void Update() => GameLogicMod.Inst.Update(Time.Delta);
}
