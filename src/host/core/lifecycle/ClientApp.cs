/// <summary>The host object: it makes the game module's root object and passes the engine's hooks on to it.</summary>
public sealed class ClientApp : SingletonMono<ClientApp>
{
    internal const string RootTypeName = "SharedLibary.ClientApp";
    private const bool useExcel = false;

    private HotFixAbsClass? hotFixClass;
    private ScriptObject? mModuleObject;

    /// <summary>Makes the root object of the module that ships with the program, which the host cannot name.</summary>
    public static Func<HotFixAbsClass>? CreateBuiltInRoot { get; set; }

    /// <summary>Calls a method of an object of the loaded module. The first call decides the object's class.</summary>
    public void ExecuteHotFixFunction(string namespaceAndClass, string functionName, object?[]? objList)
    {
        var domain = MethodManager.Singleton?.AppDomain ?? throw new InvalidOperationException("No module is loaded.");
        mModuleObject ??= domain.Instantiate(namespaceAndClass);
        var method =
            mModuleObject.FindMethod(functionName, objList?.Length ?? 0)
            ?? throw new MissingMethodException(namespaceAndClass, functionName);
        domain.Invoke(method, mModuleObject, objList);
    }

    protected override void OnCreate()
    {
        if (!MethodManager.useScriptModule)
        {
            hotFixClass = CreateBuiltInRoot?.Invoke();
        }
        else if (MethodManager.Singleton?.AppDomain is { } domain)
        {
            hotFixClass = domain.Adapt<HotFixAbsClass>(domain.Instantiate(RootTypeName));
        }
        else
        {
            LogUtils.LogError("Client App Init Error! method is null!");
            return;
        }

        hotFixClass?.Instantiate(Node, useExcel, isTest: false);
        hotFixClass?.OnCreate();
        if (GameConfig.Singleton is { ShowFpsFlag: true })
            Node.Add<ShowFPS>();
    }

    protected override void OnFirstFrame() => hotFixClass?.Start();

    protected override void OnFrame()
    {
        hotFixClass?.Update();
        TimerManager.Singleton?.Update();
    }

    protected override void AfterFrame() => hotFixClass?.AfterUpdate();

    protected override void OnDestroy() => hotFixClass?.OnDestory();
}
