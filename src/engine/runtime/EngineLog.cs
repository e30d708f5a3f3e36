namespace Engine;

/// <summary>How grave a message is, from the least to the most.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One message of the console.</summary>
public readonly record struct LogMessage(string Text, string Stack, LogLevel Level);

/// <summary>
/// The console: every message goes to <see cref="Output"/> and is raised as an event on the main thread.
/// </summary>
public static class EngineLog
{
    public static event Action<LogMessage>? Message;

    /// <summary>Standard error, because standard output belongs to the native host.</summary>
    public static TextWriter Output { get; set; } = Console.Error;

    /// <summary>Gets every message first, on the thread that logs it, and may change it.</summary>
    public static Func<LogMessage, LogMessage>? Rewrite { get; set; }

    public static void Info(string text) => Write(new LogMessage(text, "", LogLevel.Info));

    public static void Warning(string text) => Write(new LogMessage(text, "", LogLevel.Warning));

    public static void Error(string text) => Write(new LogMessage(text, Environment.StackTrace, LogLevel.Error));

    public static void Exception(Exception exception) =>
        Write(
            new LogMessage($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogLevel.Exception)
        );

    /// <summary>Runs a callback; one that throws is logged, and the caller goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogMessage message)
    {
        message = Rewrite?.Invoke(message) ?? message;
        Output.WriteLine(message.Level == LogLevel.Exception ? message.Stack : message.Text);
        if (Stage.CurrentOrNull is { IsOnMainThread: false } stage)
            stage.Post(() => Raise(message));
        else
            Raise(message);
    }

    private static void Raise(LogMessage message)
    {
        try
        {
            Message?.Invoke(message);
        }
        catch (Exception exception)
        {
            // Not logged in the usual way: that would call the same listener again.
            Output.WriteLine(exception);
        }
    }
}
