namespace Varnholt;

/// <summary>The game's top-level state: which scene the player is in, and the way from one to the next.</summary>
public sealed class Game : TSingleton<Game>
{
    private readonly Dictionary<SceneType, Scene> mScenePool = [];
    private object? mCurSceneParam;
    private IUpdateInterface? mCurUpdateScene;
    private bool mIsFirstSceneDue;

    public Scene? curScene { get; set; }

    public MapView? MapView => (curScene as SceneGame)?.MapView;

    /// <summary>Sets the modules up. The first scene follows at the game's first tick.</summary>
    public void StartGame()
    {
        GameLogicMod.Inst.Init();
        _ = SoundStock.PrepareEverywhere();
        LevelSounds.PrepareInBackground();
        LogEvent.LanchUserSet();
        GuideMod.Inst.Closed = InitGameHelper.GetBool(InitGameType.CloseGuide);
        PlotMod.Inst.Closed = InitGameHelper.GetBool(InitGameType.ClosePlot);

        // Starting the modules and then building and drawing the first scene would make one long frame, a stall
        // that shows. The scene comes at the game's first tick, in the next frame.
        mIsFirstSceneDue = true;
    }

    /// <summary>
    /// Takes a new player straight into the first level, any other to the lobby. Then fills the launcher's loading bar,
    /// and takes it away once it is full.
    /// </summary>
    private void EnterFirstScene()
    {
        var firstLevel = InitGameHelper.GetInt(InitGameType.FirstLevel);
        if (GuideMod.Inst.Closed || ChapterData.Inst.IsPass(firstLevel))
            EnterScene(SceneType.Lobby, fade: false);
        else
            EnterOpeningLevel(firstLevel);
        DismissLoadingPanel();
    }

    /// <param name="param">For the battle, the name of the level's map.</param>
    public void EnterScene(SceneType sceneType, bool fade, object? param = null)
    {
        mCurSceneParam = param;
        UISequeue.ClearAll();
        if (fade)
            FadeToScene(sceneType, param);
        else
            SwitchScene(sceneType, param);
    }

    /// <summary>Plays the current level again.</summary>
    public void ReEnterCurScene() => EnterScene(SceneType.Game, fade: true, mCurSceneParam);

    public void Update()
    {
        if (mIsFirstSceneDue)
        {
            mIsFirstSceneDue = false;
            EnterFirstScene();
            return;
        }
        mCurUpdateScene?.Update();
    }

    private void EnterOpeningLevel(int level)
    {
        LogEvent.EnterLevel(level, "opening");
        ChapterData.Inst.OnEnter(level);
        // Without a cover there is nothing to wait behind: its first sound comes after the plot and the placing of the
        // heroes, seconds later than its recording takes.
        _ = PrepareSounds(SceneType.Game, ChapterIndexTable.Get(level)?.MapFile);
        EnterScene(SceneType.Game, fade: false, ChapterIndexTable.Get(level)?.MapFile);

        // There was no fade, but the plot and the tutorial wait for the end of one.
        Tweens.Delay(0, OnFadeEnd);
    }

    private void FadeToScene(SceneType sceneType, object? param)
    {
        // The level's effects are recorded from now on, and are nearly always done by the time the cover has opened.
        _ = PrepareSounds(sceneType, param);
        var transition = new SceneLoaderWindow.ShowParam
        {
            OnShowFinished = () =>
            {
                SwitchScene(sceneType, param);
                Tweens.Delay(0, () => UIManager.HideWindow(UIType.SceneLoaderWindow));
            },
            OnHideFinished = OnFadeEnd,
        };
        NeededWindow.Show<SceneLoaderWindow>(UIType.SceneLoaderWindow, transition);
    }

    /// <summary>Starts recording the effects that a level can play.</summary>
    private static Task PrepareSounds(SceneType sceneType, object? param) =>
        sceneType == SceneType.Game && param is string mapFile ? SoundStock.PrepareLevel(mapFile) : Task.CompletedTask;

    private void SwitchScene(SceneType sceneType, object? param)
    {
        curScene?.Exit();
        curScene = GetScene(sceneType);
        curScene.Enter(param);
        mCurUpdateScene = curScene as IUpdateInterface;
        MusicControl(curScene.SceneType);
    }

    private Scene GetScene(SceneType sceneType)
    {
        if (!mScenePool.TryGetValue(sceneType, out var scene))
            mScenePool[sceneType] = scene = CreateScene(sceneType);
        return scene;
    }

    private static Scene CreateScene(SceneType sceneType) =>
        sceneType switch
        {
            SceneType.Guide => new SceneGuide(),
            SceneType.Game => new SceneGame(),
            _ => new SceneLobby(),
        };

    private static void MusicControl(SceneType sceneType)
    {
        Player.StopBgm();
        Player.Audio(
            sceneType switch
            {
                SceneType.Lobby => "bgm_lobby_1",
                SceneType.Guide => nameof(AudioType.bgm_battle),
                // A battle opens with placing the heroes; its top panel changes the music when the fight starts.
                _ => nameof(AudioType.bgm_selectHero),
            }
        );
    }

    private static void DismissLoadingPanel()
    {
        if (Node.FindComponent<LoadingPanel>() is { } panel)
            Tweens.Delay(panel.SetProgress(1), panel.Node.Destroy);
    }

    private void OnFadeEnd() => curScene?.OnFadeEnd();
}
