/*
 * Gives C# code access to the static members of the runtime class that a subclass names. Calls and
 * field reads go through Reach, which opens the class, uses it once, disposes it, and turns an
 * exception into a log entry and a default value.
 */
namespace Client.Android;

/// <summary>
/// The static members of one class of the phone's runtime. A failure is logged and gives an empty value.
/// </summary>
public abstract class JavaClassStaticAgent<T>
    where T : JavaClassStaticAgent<T>, new()
{
    /// <summary>
    /// A static field of a generic type exists once per T, so each subclass has an instance of its
    /// own.
    /// </summary>
    private static T? _instance;

    public static T Singleton => _instance ??= new T();

    protected abstract string mJavaClassName { get; }

    public void CallStatic(string methodName, params object?[] arguments) =>
        Reach<object>(runtimeClass => runtimeClass.CallStatic(methodName, arguments), complaint: null);

    public R? CallStatic<R>(string methodName, params object?[] arguments) =>
        Reach<R>(
            runtimeClass => runtimeClass.CallStatic(methodName, arguments),
            $"Could not call class method {methodName}"
        );

    public R? GetStatic<R>(string fieldName) =>
        Reach<R>(runtimeClass => runtimeClass.GetStatic(fieldName), $"Could not get class field {fieldName}");

    private R? Reach<R>(Func<IRuntimeClass, object?> member, string? complaint)
    {
        try
        {
            using var runtimeClass = Application.Device.OpenRuntimeClass(mJavaClassName);
            // A value type must match exactly: a boxed int read as long throws, and ends in the
            // catch below.
            return (R?)member(runtimeClass);
        }
        catch (Exception error)
        {
            if (complaint is not null)
                LogUtils.LogError($"{complaint} of class {mJavaClassName}");
            LogUtils.LogException(error);
            return default;
        }
    }
}
