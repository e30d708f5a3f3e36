using System.Reflection;
using System.Runtime.CompilerServices;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>Has spare threads compile code before the main thread needs it, and would stall on it.</summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>Runs the content parsers once, while the window is opening. Needs no stage.</summary>
    public static void StartParsers()
    {
        Task.Run(() =>
            new Sprite(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
                  <path d="M0 0H1V1Z" fill="#000" stroke="#000"/>
                </svg>
                """
            ).Prepare()
        );
        Task.Run(() => new YamlStream().Load(new StringReader("a: { b: [1, \"c\"] }")));
        Task.Run(() => JsonMapper.FromJson<List<Insets>>(JsonMapper.ToJson(new Insets[1])));
    }

    /// <summary>Compiles every method of some assemblies that needs no type arguments. None of them is run.</summary>
    public static void StartCompiling(params Assembly[] assemblies) =>
        new Thread(() => Array.ForEach(assemblies, Compile)) { Name = "Compile ahead", IsBackground = true }.Start();

    private static void Compile(Assembly assembly)
    {
        var methods = assembly
            .GetTypes()
            .SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>())
            .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null);
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
