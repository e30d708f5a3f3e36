namespace Engine.Runtime;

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
    /// <summary>The most messages kept for a listener to come: the first ones, which a start logs.</summary>
    public const int MostUnheard = 256;

    // Raised while nobody listened, as before the log files are open: the window's and the save's first words.
    private static readonly List<LogMessage> unheard = [];

    // The content faults logged so far, so that each is logged once, whoever meets it. A stage that comes up holds
    // these as its own, those that the first scene's reading met on another thread before it among them, and a stage
    // that ends lets them go.
    private static System.Collections.Concurrent.ConcurrentDictionary<string, byte> faultsLogged = [];

    // The lines that threads keep back while the first scene is made beside the window (Hold), each thread's apart.
    // A class of the engine's own, not a tuple: the library's list code over a tuple is in no native image, and the
    // window's thread, which holds first, would compile it before the window begins to open.
    private static readonly Lock heldLock = new();
    private static volatile List<HeldLines>? held;

    internal static System.Collections.Concurrent.ConcurrentDictionary<string, byte> FaultsLogged => faultsLogged;

    public static event Action<LogMessage>? Message;

    // Standard error's writer is asked for only while no other is set: the desktop program sets its own before its
    // first line, so the system's, which takes a few milliseconds of the main thread to set up, is never made there.
    private static TextWriter? output;

    /// <summary>Standard error, because standard output belongs to the native host.</summary>
    public static TextWriter Output
    {
#pragma warning disable RS0030 // The one place outside the desktop program that names standard error: the log's default.
        get => output ?? Console.Error;
#pragma warning restore RS0030
        set => output = value;
    }

    /// <summary>
    /// The least grave message that <see cref="Output"/> is given. Every message is raised all the same, and so reaches
    /// the log files.
    /// </summary>
    public static LogLevel ShownLevel { get; set; } = LogLevel.Info;

    /// <summary>Gets every message first, on the thread that logs it, and may change it.</summary>
    public static Func<LogMessage, LogMessage>? Rewrite { get; set; }

    public static void Info(string text) => Write(new LogMessage(text, "", LogLevel.Info));

    public static void Warning(string text) => Write(new LogMessage(text, "", LogLevel.Warning));

    public static void Error(string text) => Write(new LogMessage(text, Environment.StackTrace, LogLevel.Error));

    /// <summary>Logs a fault of the code with its stack. What it means for play is <see cref="Faults"/>' to say.</summary>
    public static void Exception(Exception exception) =>
        Write(
            new LogMessage($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogLevel.Exception)
        );

    /// <summary>
    /// Logs a content fault as one error line without a stack, the first time that it is met. The place and the
    /// sentence say all that there is to say, and a stack would only bury them.
    /// </summary>
    public static void ContentError(ContentException fault)
    {
        if ((StageCore.CurrentOrNull?.FaultsLogged ?? faultsLogged).TryAdd(fault.Message, 0))
            Write(new LogMessage(fault.Message, "", LogLevel.Error));
    }

    /// <summary>
    /// Logs the exception entry that reports a content fault, in place of the fault's own error line, which is then
    /// not logged again.
    /// </summary>
    public static void ContentReport(ContentException fault, Exception report)
    {
        (StageCore.CurrentOrNull?.FaultsLogged ?? faultsLogged).TryAdd(fault.Message, 0);
        Exception(report);
    }

    /// <summary>
    /// Keeps back what the calling thread logs from now on, until <see cref="ReleaseHeld"/>. While the window opens on
    /// one thread and the first scene is made on another, each holds its lines, so that they come out in the order
    /// in which one thread would have logged them: the window's first, then the scene's.
    /// </summary>
    public static void Hold()
    {
        lock (heldLock)
        {
            held ??= [];
            held.Add(new HeldLines(Environment.CurrentManagedThreadId));
        }
    }

    /// <summary>
    /// Writes and raises, on the calling thread, what the holding threads logged, thread by thread in the order in
    /// which they began to hold, and each thread's lines in their own order; then logs as usual again.
    /// </summary>
    /// <param name="onlyOwn">
    /// Whether only the calling thread's own lines are written, and the other threads' are dropped: they tell of work
    /// that is let go unseen, such as a first scene made for a window that could not be opened.
    /// </param>
    public static void ReleaseHeld(bool onlyOwn = false)
    {
        List<HeldLines>? taken;
        lock (heldLock)
        {
            (taken, held) = (held, null);
        }
        foreach (var each in taken ?? [])
        {
            if (onlyOwn && each.Thread != Environment.CurrentManagedThreadId)
                continue;
            foreach (var line in each.Lines)
                Emit(line);
        }
    }

    private static void Write(LogMessage message)
    {
        message = Rewrite?.Invoke(message) ?? message;
        if (held is not null && TryHold(message))
            return;
        Emit(message);
    }

    private static bool TryHold(LogMessage message)
    {
        lock (heldLock)
        {
            foreach (var each in held ?? [])
            {
                if (each.Thread != Environment.CurrentManagedThreadId)
                    continue;
                each.Lines.Add(message);
                return true;
            }
        }
        return false;
    }

    private static void Emit(LogMessage message)
    {
        TakeUpWorkBehind();
        if (message.Level >= ShownLevel)
            Output.WriteLine(message.Level == LogLevel.Exception ? message.Stack : message.Text);
        if (StageCore.CurrentOrNull is { IsOnMainThread: false } stage)
            stage.Post(() => Raise(message));
        else
            Raise(message);
    }

    /// <summary>
    /// Hands over the messages raised while nothing listened, in their order, and forgets them; a stage that ends
    /// forgets them too. So a log that opens after the start still holds all of it.
    /// </summary>
    public static IReadOnlyList<LogMessage> TakeUnheard()
    {
        lock (unheard)
        {
            LogMessage[] taken = [.. unheard];
            unheard.Clear();
            return taken;
        }
    }

    internal static void ForgetUnheard()
    {
        TakeUnheard();
        faultsLogged = [];
    }

    // What the main thread left to other threads may have a line of its own to log, which comes first.
    private static void TakeUpWorkBehind()
    {
        if (StageCore.CurrentOrNull is { IsOnMainThread: true } stage)
            stage.TakeUpWorkBehind();
    }

    private static void Raise(LogMessage message)
    {
        TakeUpWorkBehind();
        if (Message is not { } listeners)
        {
            lock (unheard)
            {
                if (unheard.Count < MostUnheard)
                    unheard.Add(message);
            }
            return;
        }
        try
        {
            listeners(message);
        }
        catch (Exception exception)
        {
            // Not logged in the usual way: that would call the same listener again.
            Output.WriteLine(exception);
        }
    }

    private sealed class HeldLines(int thread)
    {
        public int Thread { get; } = thread;
        public List<LogMessage> Lines { get; } = [];
    }
}
