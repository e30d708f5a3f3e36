/// <summary>Brings up this game's managers. Each one needs those before it.</summary>
public sealed class VarnholtManagerConstructor : IManagerConstructor
{
    private VarnholtManagerConstructor() { }

    public void Init(string methodName, bool editor)
    {
        LogUtils.Init(new DefaultLogAdapter());
        MakeTheDownloadFolder();

        var managers = ManagerCenter.Singleton;
        var scriptHost = new MethodManager(new VarnholtMethodAdapter(), methodName);
        managers.Add(scriptHost);
        managers.Add(new GameConfig());
        managers.Add(new DownLoadManager().Init(new DownloaderManagerLog()));
        managers.Add(new RAssetMap());
        managers.Add(new TimerManager());
        managers.Add(new VersionUpgradeManager());

        // Outside the editor the launcher does this, once it knows which copy of the module to run.
        if (editor)
            scriptHost.Init();

        MainThreadDispatcher.Start();
        PathUtils.DirectoryDelete(PathUtils.CombinePath(PathUtils.PersistentDataPath, "HTTPCache"), recursive: true);
    }

    // A save folder that cannot be written still lets the game be played, without saves and without updates.
    private static void MakeTheDownloadFolder()
    {
        try
        {
            PathUtils.DirectoryCreate(PathUtils.TempPath, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtils.LogWarning(
                $"{PathUtils.TempPath} cannot be made, and nothing can be downloaded: {exception.Message}"
            );
        }
    }
}
