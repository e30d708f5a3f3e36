using System.Reflection;
using System.Runtime.Loader;

/// <summary>The host object: it makes the game module's root object and passes the engine's hooks on to it.</summary>
public sealed class ClientApp : SingletonMono<ClientApp>
{
    private const string RootTypeName = "SharedLibary.ClientApp";
    private const bool useExcel = false;

    private HotFixAbsClass? hotFixClass;
    private object? mModuleObject;

    /// <summary>Makes the root object of the module that ships with the program, which the host cannot name.</summary>
    public static Func<HotFixAbsClass>? CreateBuiltInRoot { get; set; }

    /// <summary>Calls a method of an object of the loaded module. The first call decides the object's class.</summary>
    public void ExecuteHotFixFunction(string namespaceAndClass, string functionName, object?[]? objList)
    {
        var domain = MethodManager.Singleton?.AppDomain ?? throw new InvalidOperationException("No module is loaded.");
        mModuleObject ??= CreateInModule(domain, namespaceAndClass) ?? throw new TypeLoadException(namespaceAndClass);
        mModuleObject.GetType().InvokeMember(functionName, BindingFlags.InvokeMethod, null, mModuleObject, objList);
    }

    protected override void OnCreate()
    {
        if (!MethodManager.useScriptModule)
        {
            hotFixClass = CreateBuiltInRoot?.Invoke();
        }
        else if (MethodManager.Singleton?.AppDomain is { } domain)
        {
            hotFixClass = CreateInModule(domain, RootTypeName) as HotFixAbsClass;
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

    private static object? CreateInModule(AssemblyLoadContext domain, string typeName) =>
        domain
            .Assemblies.Select(assembly => assembly.CreateInstance(typeName))
            .FirstOrDefault(made => made is not null);
}
