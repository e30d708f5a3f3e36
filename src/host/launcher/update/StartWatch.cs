/// <summary>
/// Watches a start that uses downloaded files. If it crashes, throws or never ends, later starts run from the package
/// alone, until an update brings another file.
/// </summary>
internal sealed class StartWatch : Component
{
    // The first scene builds its windows just after the loading panel has gone.
    private const float SettlingSeconds = 2;

    // A player who quits sooner than this has only changed their mind.
    private const float PatienceSeconds = 15;

    // Kept, because the resource folder loses its name when the module is let go.
    private readonly string mMarkFile = MarkFile;
    private Node? mLoadingPanel;
    private float mSecondsLoading;
    private float mSecondsSettled;

    // Written ahead, since a crash would leave no time for it; and beside the resource folder, out of a server's reach.
    private static string MarkFile => MethodManager.ResourcePath + ".failed";

    /// <param name="loadingPanel">The game destroys it once it is up.</param>
    public static void Begin(Node? loadingPanel)
    {
        if (!PathUtils.IsDirectory(MethodManager.ResourcePath))
            return;

        if (File.Exists(MarkFile))
        {
            LogUtils.LogWarning($"The game did not start with the downloaded files, and leaves them aside: {MarkFile}");
            MethodManager.Singleton?.IgnoresDownloads = true;
        }
        else if (FileUtils.Try(() => FileUtils.WriteAllText(MarkFile, "")))
        {
            var node = new Node(nameof(StartWatch));
            node.KeepAcrossScenes();
            node.Add<StartWatch>().mLoadingPanel = loadingPanel;
        }
    }

    /// <summary>Gives the downloaded files another try.</summary>
    public static void ForgetFailure() => FileUtils.FileDelete(MarkFile);

    protected override void OnActivate() => EngineLog.Message += OnMessage;

    protected override void OnDeactivate() => EngineLog.Message -= OnMessage;

    protected override void OnFrame()
    {
        if (mLoadingPanel is { IsDestroyed: false })
            mSecondsLoading += Time.RealDelta;
        else
            mSecondsSettled += Time.RealDelta;

        if (mSecondsSettled >= SettlingSeconds)
            Pass();
    }

    protected override void OnQuit()
    {
        if (Enabled && (mSecondsSettled > 0 || mSecondsLoading < PatienceSeconds))
            Pass();
    }

    private void OnMessage(LogMessage message)
    {
        if (message.Level == LogLevel.Exception)
            Enabled = false;
    }

    private void Pass()
    {
        FileUtils.Try(() => FileUtils.FileDelete(mMarkFile));
        Node.Destroy();
    }
}
