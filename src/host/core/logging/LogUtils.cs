using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

/// <summary>Writes tagged lines to the console, and keeps every console message in a file for its kind.</summary>
public static partial class LogUtils
{
    private static readonly string StackSeparator = $"\n{new string('-', 59)}\n";

    private static ILogAdapter? mLogAdapter;
    private static AssemblyLoadContext? mModuleDomain;

    public static bool showLogFlag { get; set; }

    /// <summary>Whether the entries in the log files carry a stack trace.</summary>
    public static bool outPutStackTrace { get; set; } = true;

    /// <summary>Whether the lines of a loaded code module carry its stack trace.</summary>
    public static bool outPutDllStackTrace { get; set; } = true;

    // These four keep their own stack frames, or the console would mark the module's lines a second time.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Log(object? message) => EngineLog.Info(Line("D", message));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? message) => EngineLog.Warning(Line("W", message));

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? message) => EngineLog.Error(Line("E", message));

    /// <summary>
    /// Reports a fault as an exception entry of its own. A content fault says all in its one line, so that line is the
    /// entry's text in place of a stack, and the player is shown the fault.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogException(object? e)
    {
        if (ContentException.Of(e as Exception) is { } fault)
            Faults.Stop(fault, new Exception(Line("FAULT", fault.Message)));
        else
            EngineLog.Exception(new Exception(Line("FAULT", e)));
    }

    /// <summary>Starts capturing the console and writing the log files.</summary>
    public static void Init(ILogAdapter? logAdapter)
    {
        Clear();
        mWriteFailureReported = false;
        mLogAdapter = logAdapter ?? new DefaultLogAdapter();
        mLogAdapter.Init();
        EngineLog.Message += OnMessage;
        DeleteOldRolledFiles();
        // What the start logged before the files were open, the window's and the save's words among it, is kept too.
        foreach (var message in EngineLog.TakeUnheard())
            OnMessage(message);
    }

    public static void Clear()
    {
        mLogAdapter?.Clear();
        EngineLog.Message -= OnMessage;
    }

    public static void SetAddLogInConsoleDelegate(Action<ConsoleLogData>? handler) =>
        mLogAdapter?.SetAddLogInConsoleDelegate(handler);

    /// <summary>From now on, lines logged by code in this domain are marked as the module's; null ends that.</summary>
    public static void LogModuleRedirection(AssemblyLoadContext? domain)
    {
        mModuleDomain = domain;
        EngineLog.Rewrite = domain is null ? null : MarkIfFromModule;
    }

    internal static LogType TypeOf(LogLevel level) =>
        level switch
        {
            LogLevel.Info => LogType.Log,
            LogLevel.Warning => LogType.Warning,
            LogLevel.Error => LogType.Error,
            _ => LogType.Exception,
        };

    private static void OnMessage(LogMessage message) => OutPutLog(message.Text, message.Stack, TypeOf(message.Level));

    private static string Line(string level, object? message) =>
        ModuleLine(level, message) ?? $"{level}/[ClientLog]:{DateTime.Now}:{message}";

    /// <summary>Marks what the module writes straight to the console.</summary>
    private static LogMessage MarkIfFromModule(LogMessage message)
    {
        var (level, text) = message.Level switch
        {
            LogLevel.Info => ("D", message.Text),
            LogLevel.Warning => ("W", message.Text),
            LogLevel.Error => ("E", message.Text),
            _ => ("FAULT", message.Stack),
        };
        return ModuleLine(level, text) is { } line
            ? message with
            {
                Text = line,
                Stack = message.Level == LogLevel.Exception ? line : message.Stack,
            }
            : message;
    }

    // Without a module no stack is walked, nor is the code that walks one loaded; with one, the caller is held against
    // the module that was read here.
    private static string? ModuleLine(string level, object? message) =>
        mModuleDomain is { } domain && CallingModuleStack(domain) is { } stack
            ? $"{level}/[DllLog]:{DateTime.Now}:{message}{(outPutDllStackTrace ? StackSeparator + stack : "")}"
            : null;

    /// <summary>The caller's stack when the caller is code of this module, else null.</summary>
    private static StackTrace? CallingModuleStack(AssemblyLoadContext domain)
    {
        var frames = new StackTrace()
            .GetFrames()
            .SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(LogUtils))
            .SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(EngineLog))
            .ToList();
        var caller = frames.FirstOrDefault()?.GetMethod()?.Module.Assembly;
        return caller is not null && AssemblyLoadContext.GetLoadContext(caller) == domain
            ? new StackTrace(frames)
            : null;
    }
}
