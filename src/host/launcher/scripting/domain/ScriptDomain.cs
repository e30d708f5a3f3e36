using System.Reflection;
using System.Runtime.Loader;

/// <summary>
/// Holds one loaded code module, apart from the copy built into the program, with what was registered for it.
/// </summary>
public sealed class ScriptDomain() : AssemblyLoadContext("Script module", isCollectible: true)
{
    private readonly List<Assembly> mShared = [];
    private readonly List<CrossBindingAdaptor> mAdaptors = [];
    private Assembly? mModule;

    public DelegateManager Delegates { get; } = new();

    /// <summary>In the order of their registration.</summary>
    public IReadOnlyList<CrossBindingAdaptor> Adaptors => mAdaptors;

    private Assembly Module => mModule ?? throw new InvalidOperationException("No module is loaded.");

    /// <summary>Loads the module from memory. What it refers to is looked for only when it is first needed.</summary>
    public void LoadModule(Stream image) => mModule = LoadFromStream(image);

    /// <summary>Lets the module use this very copy of an assembly, with its singletons.</summary>
    public void Share(Assembly assembly) => mShared.Add(assembly);

    public void AddAdaptor(CrossBindingAdaptor adaptor) => mAdaptors.Add(adaptor);

    /// <summary>Throws unless all the module's types fit this host, and the named one is among them.</summary>
    public void Require(string typeName)
    {
        if (!Module.GetTypes().Any(type => type.FullName == typeName))
            throw new TypeLoadException($"It has no class {typeName}.");
    }

    /// <summary>Makes an object of one of the module's classes, given by its full name.</summary>
    public ScriptObject Instantiate(string typeName) =>
        new(Activator.CreateInstance(Module.GetType(typeName, throwOnError: true)!, nonPublic: true)!);

    /// <summary>
    /// A host object that stands in for a script object, made by the adaptor registered for this base type.
    /// </summary>
    public T Adapt<T>(ScriptObject scriptObject)
        where T : class =>
        (T?)mAdaptors.Find(adaptor => adaptor.HostType == typeof(T))?.CreateAdaptor(this, scriptObject)
        ?? throw new InvalidOperationException($"No adaptor is registered for {typeof(T)}.");

    /// <summary>Calls a script method. Script objects among the arguments arrive as themselves.</summary>
    public object? Invoke(MethodInfo method, ScriptObject target, params ReadOnlySpan<object?> arguments)
    {
        var values = arguments.ToArray();
        for (var i = 0; i < values.Length; i++)
            values[i] = (values[i] as ScriptObject)?.Instance ?? values[i];
        return method.Invoke(target.Instance, BindingFlags.DoNotWrapExceptions, binder: null, values, culture: null);
    }

    // Null leaves the rest, which is the runtime and the libraries, to the default context.
    protected override Assembly? Load(AssemblyName assemblyName) =>
        mShared.Find(assembly => assembly.GetName().Name == assemblyName.Name);
}
