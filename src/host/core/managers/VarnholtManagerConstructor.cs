/// <summary>Brings up this game's managers. Each one needs those before it.</summary>
public sealed class VarnholtManagerConstructor : IManagerConstructor
{
    private VarnholtManagerConstructor() { }

    public void Init(string methodName, bool editor)
    {
        LogUtils.Init(new DefaultLogAdapter());
        PathUtils.DirectoryCreate(PathUtils.TempPath, recursive: true);

        var managers = ManagerCenter.Singleton;
        // WIRE(VarnholtMethodAdapter): var scriptHost = new MethodManager(new VarnholtMethodAdapter(), methodName);
        var scriptHost = new MethodManager(methodName);
        managers.Add(scriptHost);
        managers.Add(new GameConfig());
        // WIRE(DownLoadManager): managers.Add(new DownLoadManager(new DownloaderManagerLog()));
        managers.Add(new RAssetMap());
        managers.Add(new TimerManager());
        // WIRE(VersionUpgradeManager): managers.Add(new VersionUpgradeManager());

        // Outside the editor the launcher does this, once it knows which copy of the module to run.
        if (editor)
            scriptHost.Init();

        MainThreadDispatcher.Start();
        PathUtils.DirectoryDelete(PathUtils.CombinePath(PathUtils.PersistentDataPath, "HTTPCache"), recursive: true);
    }
}
