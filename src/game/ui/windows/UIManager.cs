namespace SharedLibary;

/// <summary>
/// Opens windows by their layout path and keeps one for each path. It sees to it that only the topmost backdrop dims
/// the screen, keeps the stack that going back follows, and blocks input for those who ask.
/// </summary>
public class UIManager : TSingleton<UIManager>
{
    private readonly Dictionary<string, WWindow> mAllWindows = [];
    private readonly Stack<string> mCurrentQueue = [];
    private readonly List<WWindow> mCurActiveWindow = [];
    private readonly Dictionary<string, object?> mWindowParam = [];
    private readonly HashSet<object> mEventSystemDisabaleCache = [];
    private readonly List<WWindow> mCommonWindows = [];
    private Node? mEventSystem;

    /// <summary>How a window takes part in going back.</summary>
    public enum BackOption
    {
        Normal = 0,

        /// <summary>On the back stack; going back from it opens the window before it again.</summary>
        NeedBack = 1,
        DontBack = 2,

        /// <summary>On the back stack; going back from it opens nothing.</summary>
        NeedBackRoot = 3,
    }

    public static Node? WindowRoot { get; private set; }
    public static Node? WindowTop { get; private set; }
    public static Node? WindowTopest { get; private set; }
    public static UiNode? CanvasRect { get; private set; }

    /// <summary>Raised for every window that the manager makes or is told of.</summary>
    public Action<WWindow>? onAddWindow { get; set; }

    /// <summary>Takes the roots of the three layers, and the input blocker or else the event system's node.</summary>
    public static void Init(Node windowRoot, Node? windowTop, Node? windowTopest, Node? eventSystem)
    {
        WindowRoot = windowRoot;
        WindowTop = windowTop;
        WindowTopest = windowTopest;
        CanvasRect = windowRoot.Parent as UiNode;
        Singleton.mEventSystem = eventSystem;
    }

    public static T? AddWindow<T>(string path, bool addToList)
        where T : WWindow, new()
    {
        if (WObject.Create<T>(path, WindowRoot) is not { } window)
        {
            LoggerInner.Log("prefab is not found! path=" + path);
            return null;
        }

        if (RootOf(window.WindowLayer) is { } root)
            window.transform.SetParent(root);
        if (addToList)
            Singleton.Register(path, window);
        window.path = path;
        Singleton.onAddWindow?.Invoke(window);
        return window;
    }

    /// <summary>Records a window that the framework made for itself, such as the toast.</summary>
    public static void AddCommon(WWindow window)
    {
        if (Singleton.mCommonWindows.Contains(window))
            return;

        Singleton.mCommonWindows.Add(window);
        Singleton.onAddWindow?.Invoke(window);
    }

    public static T? GetWindow<T>(string path)
        where T : WWindow => Singleton.mAllWindows.GetValueOrDefault(path) as T;

    /// <summary>Opens a window above the others of its layer; null when its layout is missing.</summary>
    public static T? ShowWindow<T>(string path, object? param = null)
        where T : WWindow, new()
    {
        var window = Singleton.mAllWindows.TryGetValue(path, out var known)
            ? known as T
            : AddWindow<T>(path, addToList: true);
        if (window is null)
            return null;

        window.transform.SetAsLastSibling();
        window.Show(param);
        Singleton.PushWindow(path, window, param);
        return window;
    }

    public static void HideWindow(string path, bool playTween = true)
    {
        if (GetWindow<WWindow>(path) is not { activeInHierarchy: true } window)
            return;

        var showTween = window.ShowTween;
        window.ShowTween = playTween;
        window.Hide();
        window.ShowTween = showTween;
    }

    /// <summary>Fades out the backdrop of the highest open window that has one, other than the given window.</summary>
    public static void FadeOutTopWindow(WWindow w) => Singleton.TopBackdrop(except: w, skipped: 0)?.FadeOutBackground();

    /// <summary>
    /// Brings back the backdrop below a closing window, which is the last open one unless it is a dialog.
    /// </summary>
    public static void FadeInTopWindow(WWindow w, bool dialog) =>
        Singleton.TopBackdrop(except: w, skipped: dialog ? 0 : 1)?.FadeInBackground();

    /// <summary>Takes or releases one owner's input block. Input comes back when no owner is left.</summary>
    /// <returns>Whether input is now as it was asked for.</returns>
    public static bool SetEventSystemEnabled(object? who, bool bEnabled)
    {
        if (who is null || Singleton.mEventSystem is not { } blocker)
            return false;

        var owners = Singleton.mEventSystemDisabaleCache;
        if (!bEnabled)
            owners.Add(who);
        else if (!owners.Remove(who) || owners.Count > 0)
            return false;

        var isEventSystem = blocker.Get<EventSystem>() is not null;
        blocker.SetActive(isEventSystem ? bEnabled : !bEnabled);
        return true;
    }

    /// <summary>The open windows, from the bottom to the top.</summary>
    public List<WWindow> GetActiveWindow() => mCurActiveWindow;

    public void SaveParam(string path, object? param) => mWindowParam[path] = param;

    public void RemoveParam(string path) => mWindowParam.Remove(path);

    public object? GetParam(string path) => mWindowParam.GetValueOrDefault(path);

    private static Node? RootOf(WWindow.LayerType layer) =>
        layer switch
        {
            WWindow.LayerType.Topest => WindowTopest,
            WWindow.LayerType.Top => WindowTop,
            _ => WindowRoot,
        };

    private void Register(string path, WWindow window)
    {
        mAllWindows[path] = window;
        window.onHideAction += OnWindowClosed;
        window.onToBackAction += OnWindowToBack;
    }

    private void PushWindow(string path, WWindow window, object? param)
    {
        mCurActiveWindow.Remove(window);
        if (window.HaveBackground())
            FadeOutTopWindow(window);
        mCurActiveWindow.Add(window);

        if (window.mBackOption is BackOption.NeedBack or BackOption.NeedBackRoot)
        {
            PopThrough(path);
            mCurrentQueue.Push(path);
            SaveParam(path, param);
        }
    }

    private void PopWindow(string path)
    {
        PopThrough(path);
        if (mCurrentQueue.TryPeek(out var previous))
            ShowWindow<WWindow>(previous, GetParam(previous));
    }

    /// <summary>Takes a path off the back stack, with everything above it, when it is there.</summary>
    private void PopThrough(string path)
    {
        while (mCurrentQueue.Contains(path))
            RemoveParam(mCurrentQueue.Pop());
    }

    private void OnWindowToBack(string? path)
    {
        if (path is not null && mAllWindows.TryGetValue(path, out var window) && window.HaveBackground())
            FadeInTopWindow(window, dialog: false);
    }

    private void OnWindowClosed(string? path)
    {
        if (path is null || !mAllWindows.TryGetValue(path, out var window))
            return;

        if (window is { ToBackClicked: true, mBackOption: BackOption.NeedBack })
            PopWindow(path);
        else if (window is { ToBackClicked: true, mBackOption: BackOption.NeedBackRoot })
            PopThrough(path);

        mCurActiveWindow.Remove(window);
        if (window.immediateDestroy)
        {
            mAllWindows.Remove(path);
            ObjectManager.Singleton.TryDestory(window.SceneObject, recursive: true, isDelete: true);
        }
    }

    private WWindow? TopBackdrop(WWindow except, int skipped) =>
        mCurActiveWindow.SkipLast(skipped).LastOrDefault(window => window != except && window.HaveBackground());
}
