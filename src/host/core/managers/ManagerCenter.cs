using System.Reflection;

/// <summary>The registry of the process-wide managers, each kept under the name of its class.</summary>
public sealed class ManagerCenter
{
    private static ManagerCenter? s_Instance;
    private static object? SyncRoot;

    private readonly Dictionary<string, IManager> mManagers = [];
    private IManagerConstructor? managerConstructor;

    private ManagerCenter() { }

    public static ManagerCenter Singleton =>
        LazyInitializer.EnsureInitialized(ref s_Instance, ref SyncRoot, () => new ManagerCenter());

    /// <summary>Runs the module's manager constructor, which is found by the module's name. Only once.</summary>
    public void Init(string methodName, bool editorRun)
    {
        if (managerConstructor is not null)
            return;

        var className = methodName + "ManagerConstructor";
        var constructor =
            typeof(ManagerCenter)
                .Assembly.GetType(className)
                ?.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"class {className} must contain a private constructor");
        managerConstructor =
            constructor.Invoke(null) as IManagerConstructor
            ?? throw new InvalidOperationException($"class {className} instance is null");
        managerConstructor.Init(methodName, editorRun);
    }

    /// <summary>Registers a manager, in place of an earlier one of its class.</summary>
    public void Add(IManager? manager)
    {
        if (manager is not null)
            mManagers[manager.GetType().Name] = manager;
    }

    public T? Get<T>()
        where T : class, IManager => mManagers.GetValueOrDefault(ManagerName<T>.Value) as T;

    public void Remove<T>()
        where T : class, IManager => mManagers.Remove(ManagerName<T>.Value);

    // The name that a manager of a class is filed under, asked of the runtime once: the timers are looked up on every
    // frame, and the runtime may have let go of the name, which it would make again, on a screen at rest too.
    private static class ManagerName<T>
        where T : class, IManager
    {
        public static readonly string Value = typeof(T).Name;
    }
}
