using TavrelFramework;

/// <summary>
/// Starts the application: brings up the managers, shows the loading bar and hands over to the host object.
/// </summary>
public sealed partial class Lancher : Component
{
    /// <summary>How far the update has got.</summary>
    public enum UpdateStatus
    {
        Notyet = 0,
        PrePared = 1,
        Updating = 2,
        Updated = 3,
        UpdateFailed = 4,
    }

    private const int FailureLimit = 5;
    private const int TweenSlots = 512;

    private int mReryCount;
    private bool mHasHandedOver;
    private bool mLoadingEnded;
    private Action? mOnLoadingEnd;
    private bool mLateListenerWaits;

    /// <summary>The first is the loading panel.</summary>
    public BaseLancherUI?[] mPanels { get; set; } = [];

    public Node? mCanvasNode { get; set; }

    /// <summary>Whether the game runs from the encrypted code module.</summary>
    public bool mUseScriptModule { get; set; }

    /// <summary>Whether the server is asked for updates before the hand-over.</summary>
    public bool mCheckForUpdates { get; set; }

    public UpdateStatus mUpdateStatus { get; private set; }

    /// <summary>Runs when the loading bar is full; in the next frame, if it already was when this is set.</summary>
    public Action? onLoadingEnd
    {
        get => mOnLoadingEnd;
        set
        {
            mOnLoadingEnd = value;
            mLateListenerWaits = mLoadingEnded;
        }
    }

    private LoadingPanel? Loading => (LoadingPanel?)mPanels.FirstOrDefault();

    /// <summary>The hand-over: from here on the host object runs the game.</summary>
    public void OnUpdateSuccessed()
    {
        mUpdateStatus = UpdateStatus.Updated;
        if (!mHasHandedOver)
            StartWatch.Begin(Loading?.Node);
        mHasHandedOver = true;

        RAssetMapLoader.Deserialize(MethodManager.GetResPath(Global.strResourceInfo));
        MethodManager.useScriptModule = mUseScriptModule;
        MethodManager.Singleton?.Init();
        _ = ClientApp.Singleton;
    }

    public void LoadingProgress(float fraction) => Loading?.SetProgress(fraction);

    public void OnLoadingProgressEnd()
    {
        EngineLog.Info("Lancher OnLoadingProgressEnd");
        mLoadingEnded = true;
        onLoadingEnd?.Invoke();
    }

    /// <summary>Shows the panel of this type and hides the others, except the loading panel behind them.</summary>
    public T? ShowUI<T>()
        where T : BaseLancherUI
    {
        T? shown = null;
        foreach (var panel in mPanels)
        {
            if (panel?.GetType() == typeof(T))
            {
                shown = (T)panel;
                shown.Show();
            }
            else if (panel is not LoadingPanel)
            {
                panel?.Hide();
            }
        }
        return shown;
    }

    protected override void OnCreate()
    {
        mCanvasNode?.KeepAcrossScenes();
        Tweens.Reserve(TweenSlots);
        ManagerCenter.Singleton.Init(Global.strMethodName, editorRun: false);
        ShowUI<LoadingPanel>();
        Loading?.onLoadingEnd = OnLoadingProgressEnd;
    }

    protected override void OnFirstFrame()
    {
        AnalyticsHub.Track("QD_cover_start");
        if (mCheckForUpdates)
            ReqUpdate();
    }

    protected override void OnFrame()
    {
        if (mLateListenerWaits)
        {
            mLateListenerWaits = false;
            onLoadingEnd?.Invoke();
        }
        if (mUpdateStatus == UpdateStatus.Notyet && mReryCount < FailureLimit)
            OnUpdateSuccessed();
    }
}
