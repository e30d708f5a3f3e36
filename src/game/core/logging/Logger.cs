namespace Varnholt;

/// <summary>The game's logger.</summary>
public static class Logger
{
    public static void Log(object? message) => LogUtils.Log(message);

    public static void Error(object? message) => LogUtils.LogError(message);

    public static void Exception(object? exception) => LogUtils.LogException(exception);

    // LogUtils owns the log files, so the game's logger has nothing to open, flush or close.
    public static void Init() { }

    public static void Update() { }

    public static void Clear() { }

    public static void write2File(string type, object? value) { }

    /// <summary>Sends the framework's log lines through the game's logger.</summary>
    public class LogerAdapter : SharedLibary.ILogAdapter
    {
        public void Log(object? message) => Logger.Log(message);

        public void Error(object? message) => Logger.Error(message);

        public void Exception(object? exception) => Logger.Exception(exception);
    }
}
