/// <summary>Writes tagged lines to the console.</summary>
public static class LogUtils
{
    public static void Log(object? message) => Console.Error.WriteLine(message);

    public static void LogWarning(object? message) => Console.Error.WriteLine(message);

    public static void LogError(object? message) => Console.Error.WriteLine(message);

    public static void LogException(object? e) => Console.Error.WriteLine(e);
}
