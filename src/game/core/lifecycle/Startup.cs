namespace Varnholt;

/// <summary>The one way into the game, for the desktop program and the headless player alike.</summary>
public static class Startup
{
    private const string FirstScene = "launcher";

    /// <summary>Gets content and code ready on other threads, for a player who would notice a stall.</summary>
    public static void PrepareInBackground()
    {
        // A layout names its components, which the host's assembly holds: it must be loaded before another thread
        // reads the first layout, or none of them would be found.
        _ = typeof(Lancher).Assembly;
        Assets.PrepareInBackground(first: $"Scenes/{FirstScene}");
        // The save is read and written only once the launcher has loaded: its shape is learnt last.
        RecordWarmUp.Start(then: static () =>
            JsonMapper.FromJson<UserDB.DBData>(JsonMapper.ToJson(new UserDB.DBData()))
        );
        Task.Run(PrepareFirstStep);
    }

    // What the launcher's first step and its log lines run once, and no native image holds, made ready on another
    // thread: the table of the words kept on one line, the names of the volume channels and of the log's kinds, a log
    // file entry's head (the local time zone, the clock's text), the day's first entry's time formats, and the list of
    // a script's running routines. Values made and thrown away, no state of the game touched.
    private static void PrepareFirstStep()
    {
        _ = ChineseWords.All.Count;
        _ = $"{AudioManager.AudioType.Effect}";
        _ = Enum.IsDefined(LogType.Log);
        _ = $"{LogType.Log}";
        LogUtils.PrepareEntryHead();
        LogEvent.PrepareEnterGame();
        List<(object, string?, object)> routines = [(0, null, 0)];
        _ = routines.RemoveAll(static _ => true);
    }

    /// <summary>
    /// Opens the first scene on the running stage. Stepping the stage does the rest. A save that is there but cannot
    /// be opened stops the game before anything could start on another copy.
    /// </summary>
    public static void Launch()
    {
        if (Preferences.Unreadable is { } save)
        {
            SaveUnreadablePanel.Show(save);
            return;
        }
        ContentFaultPanel.Watch();
        ClientApp.CreateBuiltInRoot = () => new SharedLibary.ClientApp();
        try
        {
            Scenes.LoadNow(FirstScene);
        }
        catch (ContentException fault)
        {
            Faults.Stop(fault);
        }
    }
}
