using System.Reflection;

/// <summary>
/// An object of a class of the code module. The host cannot name the class, so it finds methods by name.
/// </summary>
public sealed class ScriptObject(object instance)
{
    private const BindingFlags AnyOwnMethod =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly (MethodInfo Info, int Parameters)[] mMethods =
    [
        .. MethodsOf(instance.GetType()).Select(method => (method, method.GetParameters().Length)),
    ];

    public object Instance => instance;

    /// <summary>
    /// A method that the module itself defines; one that the class only inherits from the host is not found.
    /// </summary>
    public MethodInfo? FindMethod(string name, int parameters)
    {
        foreach (var method in mMethods)
        {
            if (method.Parameters == parameters && method.Info.Name == name)
                return method.Info;
        }
        return null;
    }

    /// <summary>An explicit implementation, by the end of its qualified name, such as "IDisposable.Dispose".</summary>
    public MethodInfo? FindExplicitMethod(string name, int parameters) =>
        mMethods
            .Where(method => method.Parameters == parameters)
            .Select(method => method.Info)
            .FirstOrDefault(method => method.Name.EndsWith("." + name, StringComparison.Ordinal));

    /// <summary>The method of an interface, however it is implemented.</summary>
    public MethodInfo? FindImplementation(string name, int parameters) =>
        FindMethod(name, parameters) ?? FindExplicitMethod(name, parameters);

    public override string? ToString() => instance.ToString();

    private static IEnumerable<MethodInfo> MethodsOf(Type scriptClass)
    {
        for (var type = scriptClass; type?.Assembly == scriptClass.Assembly; type = type.BaseType)
        {
            foreach (var method in type.GetMethods(AnyOwnMethod))
                yield return method;
        }
    }
}
