using System.Reflection;

/// <summary>An interface method of a script object, looked up at its first call and never again.</summary>
internal sealed class ScriptMethod(ScriptDomain domain, ScriptObject instance, string name)
{
    private MethodInfo? mMethod;
    private bool mLookedUp;

    /// <summary>The method's result; null when the script object has no such method.</summary>
    public object? Call(params ReadOnlySpan<object?> arguments)
    {
        if (!mLookedUp)
            (mMethod, mLookedUp) = (instance.FindImplementation(name, arguments.Length), true);
        return mMethod is null ? null : domain.Invoke(mMethod, instance, arguments);
    }
}
