using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Varnholt.Playtest;

/// <summary>
/// Runs code as if in a new process: the engine, the game and the calling assembly are loaded again, so every
/// singleton starts untouched. Several such runs can go on side by side.
/// </summary>
/// <remarks>
/// The lambda may capture locals and parameters of the framework's own types (numbers, texts, lists of them) and enums,
/// and may return such a value. It must not use <c>this</c>.
/// </remarks>
public static class Fresh
{
    private const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Action body) => Invoke(body, isCollectible: false);

    public static T Run<T>(Func<T> body) => (T)Invoke(body, isCollectible: false)!;

    /// <summary>
    /// For hours of play, or runs without number: the code is unloaded afterwards. The runtime optimises all such code
    /// at its first call, which a short run never earns back.
    /// </summary>
    public static T RunLong<T>(Func<T> body) => (T)Invoke(body, isCollectible: true)!;

    private static object? Invoke(Delegate body, bool isCollectible)
    {
        var context = new FreshContext(isCollectible);
        var module = context.LoadFromAssemblyName(body.Method.Module.Assembly.GetName()).ManifestModule;
        var method = module.ResolveMethod(body.Method.MetadataToken)!;
        var closure = body.Target is null ? null : CopyClosure(body.Target, method.DeclaringType!);
        try
        {
            using var scope = context.EnterContextualReflection();
            return method.Invoke(closure, []);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
            throw;
        }
        finally
        {
            if (isCollectible)
                context.Unload();
        }
    }

    private static object CopyClosure(object closure, Type twinType)
    {
        var twin = RuntimeHelpers.GetUninitializedObject(twinType);
        foreach (var field in twinType.GetFields(AnyField))
        {
            var value = closure.GetType().GetField(field.Name, AnyField)!.GetValue(closure);
            field.SetValue(twin, Carry(value, field.FieldType));
        }
        return twin;
    }

    private static object? Carry(object? value, Type twinType) =>
        value switch
        {
            null or Delegate => null,
            Enum => Enum.ToObject(Nullable.GetUnderlyingType(twinType) ?? twinType, value),
            _ when twinType.IsInstanceOfType(value) => value,
            _ when twinType.Name.StartsWith("<>") => CopyClosure(value, twinType),
            _ => throw new ArgumentException($"A {value.GetType()} cannot be carried into a fresh run."),
        };

    private sealed class FreshContext(bool isCollectible) : AssemblyLoadContext("Fresh", isCollectible)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("Varnholt", StringComparison.Ordinal)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
                : null;
    }
}
