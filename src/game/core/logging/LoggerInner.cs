namespace SharedLibary;

/// <summary>The framework's logger: it writes through the game's back end, or directly until there is one.</summary>
public static class LoggerInner
{
    public static ILogAdapter? adapter { get; set; }

    public static void Log(object? message)
    {
        if (adapter is null)
            LogUtils.Log(message);
        else
            adapter.Log(message);
    }

    public static void Error(object? message)
    {
        if (adapter is null)
            LogUtils.LogError(message);
        else
            adapter.Error(message);
    }

    public static void Exception(object? exception)
    {
        if (adapter is null)
            LogUtils.LogException(exception);
        else
            adapter.Exception(exception);
    }
}
