using System.Security.Cryptography;

// Loading the code module into its domain.
public sealed partial class MethodManager
{
    private string ModuleFile => methodName + Global.strHotFixFileSuffix;

    private ModuleSettings Settings => ModuleSettings.Read(PathUtils.PackageAssetsPath, methodName);

    private ScriptDomain Domain => AppDomain ?? throw new InvalidOperationException("There is no script domain.");

    /// <summary>
    /// Loads the downloaded module if the publisher has signed it, else the packaged one. When neither will load, the
    /// switch goes off, and the game runs from the copy built into the program.
    /// </summary>
    public void LoadHotFixAssembly()
    {
        var found = GetResPath(ModuleFile);
        var packaged = GetPackagedPath(ModuleFile);
        if ((found != packaged && TryLoad(found, DecryptSigned)) || TryLoad(packaged, Decrypt))
        {
            OnHotFixLoaded();
            return;
        }

        LogUtils.LogWarning("No code module could be loaded; the built-in one runs.");
        useScriptModule = false;
    }

    /// <summary>Registers all that the module needs to call the host, and to be called by it.</summary>
    public void InitializeInterpreter()
    {
        RegisterRedirections();
        HostBindings.Initialize(Domain);
        mMethodAdapter.DelegaterRegister(Domain);
        CrossBindingAdaptorRegister();
    }

    /// <summary>
    /// Marks the module's log lines. The JSON mapper needs no help: it reads the module's types like any other.
    /// </summary>
    public void RegisterRedirections() => LogUtils.LogModuleRedirection(Domain);

    /// <summary>Vectors and other value types need no binders: host and module share their very types.</summary>
    public void CrossBindingAdaptorRegister()
    {
        Domain.AddAdaptor(new HotFixAbsClassAdapter());
        Domain.AddAdaptor(new RoutineAdapter());
        Domain.AddAdaptor(new EqualityComparerAdapter());
        Domain.AddAdaptor(new ComparerAdapter());
        Domain.AddAdaptor(new ComparableAdapter());
        Domain.AddAdaptor(new WorldRayCastCallbackAdapter());
        Domain.AddAdaptor(new AsyncStateMachineAdapter());
        mMethodAdapter.CrossBindingAdaptorRegister(Domain);
    }

    public void OnHotFixLoaded() => LogUtils.Log("Appdomain Loaded!");

    private bool TryLoad(string file, Func<string, Stream?> decrypt)
    {
        try
        {
            AppDomain ??= new ScriptDomain();
            using var module = decrypt(file);
            Domain.LoadModule(module ?? throw new InvalidDataException("It is missing or empty, or the key is unfit."));
            InitializeInterpreter();
            Domain.Require(ClientApp.RootTypeName);
            return true;
        }
        catch (Exception error)
        {
            LogUtils.LogError($"The code module {file} was not loaded: {error.Message}");
            UnloadDomain();
            return false;
        }
    }

    private MemoryStream? Decrypt(string file) => ScriptModuleLoader.AesDecrypt(file, Settings.key, Settings.iv);

    private MemoryStream? DecryptSigned(string file)
    {
        // Read once, so that the bytes that are checked are the bytes that run.
        var encrypted =
            FileUtils.ReadFileByBytesFromLocal(file)?.ToArray()
            ?? throw new InvalidDataException($"It is missing, or larger than {FileUtils.LargestFile >> 20} MiB.");
        var signature = FileUtils.ReadFileByBytes(GetResPath(ModuleFile + ModuleSignature.Suffix))?.ToArray() ?? [];
        var settings = Settings;
        return ModuleSignature.Verifies(encrypted, signature, settings.publicKey)
            ? ScriptModuleLoader.AesDecrypt(encrypted, settings.key, settings.iv)
            : throw new CryptographicException("It does not carry the publisher's signature.");
    }

    private void UnloadDomain()
    {
        LogUtils.LogModuleRedirection(null);
        AppDomain?.Unload();
        ClearAppDomain();
    }
}
