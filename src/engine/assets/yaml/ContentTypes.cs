using System.Reflection;
using System.Runtime.Loader;

namespace Engine.Assets.Yaml;

using Engine.Scene;

/// <summary>Finds the components and settings classes that content files name.</summary>
internal static class ContentTypes
{
    private static readonly Assembly Engine = typeof(ContentTypes).Assembly;
    private static readonly HashSet<Assembly> Searched = [];
    private static readonly Dictionary<string, Type> ByName = [];

    // The first search, of thousands of types, is worth making on a thread of its own while a layout is read.
    private static readonly Lock Gate = new();

    public static Type? Find<TBase>(string name)
    {
        lock (Gate)
        {
            if (!ByName.ContainsKey(name))
                SearchNewAssemblies();
            return ByName.TryGetValue(name, out var type) && type.IsAssignableTo(typeof(TBase)) ? type : null;
        }
    }

    /// <summary>Files the types of the assemblies loaded so far, ahead of the first layout that names one.</summary>
    public static void SearchLoaded()
    {
        lock (Gate)
            SearchNewAssemblies();
    }

    // Only the engine's own load context: a type from any other would belong to another copy of the code.
    private static void SearchNewAssemblies()
    {
        var assemblies = AssemblyLoadContext.GetLoadContext(Engine)!.Assemblies.Prepend(Engine);
        // An assembly counts as searched once all its types are filed: a fault is thrown to whoever asks next, too.
        foreach (var assembly in assemblies.Where(assembly => !Searched.Contains(assembly)).ToList())
        {
            if (BuildsOnEngine(assembly))
            {
                foreach (var type in assembly.GetExportedTypes().Where(CanBeNamed))
                    Add(ByName, type);
            }
            Searched.Add(assembly);
        }
    }

    /// <summary>
    /// Files a type under the short name that content knows it by. A second type of that name would leave a layout
    /// bound to whichever came first, so it is a fault.
    /// </summary>
    internal static void Add(Dictionary<string, Type> byName, Type type)
    {
        if (!byName.TryAdd(type.Name, type) && byName[type.Name] != type)
        {
            throw new InvalidOperationException(
                $"{byName[type.Name].FullName} and {type.FullName} are both named {type.Name} in content; rename one."
            );
        }
    }

    private static bool BuildsOnEngine(Assembly assembly) =>
        assembly == Engine
        || !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(name => name.Name == Engine.GetName().Name);

    private static bool CanBeNamed(Type type) =>
        !type.IsAbstract && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(SettingsAsset)));
}
