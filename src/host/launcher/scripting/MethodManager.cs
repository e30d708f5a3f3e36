using System.Collections;
using System.Reflection;

/// <summary>
/// The script host. It decides which copy of the game module runs, finds resource files, and runs routines for code
/// that is not a component.
/// </summary>
public sealed partial class MethodManager(IMethodAdapter? adapter, string methodName) : IManager
{
    private readonly List<(IEnumerator Steps, string? Name, Routine Handle)> mRoutines = [];
    private readonly NetWorkManager mNetWorkManager = new();
    private readonly IMethodAdapter mMethodAdapter = adapter ?? new DefaultMethodAdapter();
    private bool bInit;

    public static MethodManager? Singleton => ManagerCenter.Singleton.Get<MethodManager>();

    /// <summary>
    /// Whether the game runs from the encrypted code module, not from the copy built into the program.
    /// </summary>
    public static bool useScriptModule { get; set; } = true;

    /// <summary>The folder of the downloaded files of this main version.</summary>
    public static string ResourcePath =>
        PathUtils.CombinePath(PathUtils.ArchivePath, RegisteredName, GameConfig.Singleton?.LocalVersion ?? "");

    public string methodName { get; private set; } = methodName;

    /// <summary>Holds the loaded code module; null while the built-in copy runs.</summary>
    public ScriptDomain? AppDomain { get; set; }

    /// <summary>Has <see cref="GetResPath"/> answer with packaged files only.</summary>
    public bool IgnoresDownloads { get; set; }

    private static string RegisteredName => Singleton?.methodName ?? "";

    private static ClientApp Host => ClientApp.Singleton!;

    /// <summary>
    /// The downloaded copy of a file when there is one, else where the packaged one would be. Empty for a name that
    /// would lead out of those folders.
    /// </summary>
    public static string GetResPath(string fileName) =>
        Singleton?.IgnoresDownloads != true
        && PathUtils.PathWithin(ResourcePath, fileName) is { } downloaded
        && File.Exists(downloaded)
            ? downloaded
            : GetPackagedPath(fileName);

    /// <summary>Where the packaged copy of a file would be, even when an update has replaced it.</summary>
    public static string GetPackagedPath(string fileName)
    {
        var folder = PathUtils.CombinePath(PathUtils.PackageAssetsPath, RegisteredName, Tools.GetPlatformDefines());
        return PathUtils.PathWithin(folder, fileName) ?? "";
    }

    public MethodManager Init()
    {
        if (bInit)
            return this;

        if (useScriptModule)
            LoadHotFixAssembly();
        mNetWorkManager.Init(methodName);
        bInit = true;
        return this;
    }

    public string GetMethodName() => methodName;

    public NetWorkManager GetNetWrokManager() => mNetWorkManager;

    public Routine DoCoroutine(IEnumerator routine) => StartOnHost(routine, name: null);

    /// <summary>Starts the host object's own routine of this name.</summary>
    public Routine DoCoroutine(string routineName)
    {
        var method = typeof(ClientApp).GetMethod(
            routineName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        );
        return method?.ReturnType == typeof(IEnumerator)
            ? StartOnHost((IEnumerator)method.Invoke(Host, null)!, routineName)
            : throw new MissingMethodException(nameof(ClientApp), routineName);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopCoroutine(IEnumerator routine) =>
        StopCoroutine(mRoutines.Find(running => running.Steps == routine).Handle);

    public void StopCoroutine(string routineName)
    {
        foreach (var running in mRoutines.Where(running => running.Name == routineName))
            running.Handle.Stop();
    }

    /// <summary>Lets go of the module, for good: a later <see cref="Init"/> does nothing.</summary>
    public void Clear()
    {
        mNetWorkManager.Clear();
        UnloadDomain();
        methodName = "";
        GC.Collect();
    }

    public void ClearAppDomain() => AppDomain = null;

    /// <summary>Takes the whole game down while the process goes on.</summary>
    public void OnExitMethod()
    {
        Clear();
        Tweens.CancelAll();
        ClientMessageDisPatcher.Singleton?.Node.Destroy();
        Host.Node.Destroy();
    }

    public void UnInit() { }

    private Routine StartOnHost(IEnumerator steps, string? name)
    {
        var handle = Host.StartRoutine(steps);
        mRoutines.RemoveAll(running => running.Handle.IsDone);
        mRoutines.Add((steps, name, handle));
        return handle;
    }
}
