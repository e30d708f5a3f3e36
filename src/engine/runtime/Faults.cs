namespace Engine.Runtime;

/// <summary>
/// What a fault of the running game means for play. A content fault, also one that another exception wraps, stops
/// play: it is logged as one line and shown to the player once. Any other exception is logged with its stack, and the
/// game goes on.
/// </summary>
public static class Faults
{
    /// <summary>
    /// Raised on the main thread for the first content fault that the game cannot go on from, which a player must be
    /// shown.
    /// </summary>
    public static event Action<ContentException>? Stopped;

    /// <summary>The content fault that has stopped the running game, if one has.</summary>
    public static ContentException? StoppedBy => StageCore.CurrentOrNull?.StoppedBy;

    /// <summary>Reports an exception that the caller has caught: a content fault stops play, any other is logged.</summary>
    public static void Report(Exception exception)
    {
        if (ContentException.Of(exception) is { } fault)
            Stop(fault);
        else
            EngineLog.Exception(exception);
    }

    /// <summary>Logs a content fault that the game cannot go on from, and has it shown to the player.</summary>
    public static void Stop(ContentException fault)
    {
        EngineLog.ContentError(fault);
        Show(fault);
    }

    /// <summary>
    /// Logs the exception entry that reports a content fault, in place of the fault's own error line, and has the
    /// fault shown to the player.
    /// </summary>
    public static void Stop(ContentException fault, Exception report)
    {
        EngineLog.ContentReport(fault, report);
        Show(fault);
    }

    /// <summary>Runs a callback; one that throws is reported, and the caller goes on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception);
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
            Report(exception);
        }
    }

    // The stop is raised on the main thread, where the panel that shows it is made, whichever thread met the fault.
    private static void Show(ContentException fault)
    {
        if (StageCore.CurrentOrNull is not { } stage)
            return;
        if (stage.IsOnMainThread)
            RaiseStopped(stage, fault);
        else
            stage.Post(() => RaiseStopped(stage, fault));
    }

    private static void RaiseStopped(StageCore stage, ContentException fault)
    {
        if (stage.StoppedBy is not null)
            return;
        stage.StoppedBy = fault;
        Guard(Stopped, fault);
    }
}
