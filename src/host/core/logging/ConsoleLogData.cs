/// <summary>The kinds of console message. Each has a log file of its name.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>One captured console message.</summary>
public readonly record struct ConsoleLogData(LogType type, object? log);
