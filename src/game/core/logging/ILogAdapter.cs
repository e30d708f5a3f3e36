namespace SharedLibary;

/// <summary>The back end through which the framework logs.</summary>
public interface ILogAdapter
{
    void Log(object? message);

    void Error(object? message);

    void Exception(object? exception);
}
