namespace Varnholt.Desktop;

/// <summary>
/// A second copy of the game, which the first one's lock refuses, asks the first to bring its window to the front by
/// writing a small file into their shared folder. The first watches for that file alone, and costs no frame.
/// </summary>
internal sealed class RaiseRequests : IDisposable
{
    private const string FileName = "raise.request";
    private readonly FileSystemWatcher? watcher;

    /// <summary>
    /// Starts answering requests by raising the platform's window, on the main thread, where it is open by then; without
    /// a folder to watch, none is answered.
    /// </summary>
    public RaiseRequests(string folder, DesktopPlatform platform)
    {
        try
        {
            watcher = new FileSystemWatcher(folder, FileName)
            {
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite,
            };
            watcher.Created += (_, _) => MainThreadDispatcher.Post(() => platform.Window.Raise());
            watcher.Changed += (_, _) => MainThreadDispatcher.Post(() => platform.Window.Raise());
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception failure) when (failure is IOException or ArgumentException or PlatformNotSupportedException)
        {
            EngineLog.Warning($"A second copy of the game cannot bring this window to the front: {failure.Message}");
            watcher?.Dispose();
            watcher = null;
        }
    }

    /// <summary>Asks the copy that holds the folder to show its window.</summary>
    /// <returns>Whether the request could be written.</returns>
    public static bool Ask(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, FileName), $"{Environment.ProcessId}\n");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Gives the running copy a few frames to raise its window, so that the box that tells the player why this copy
    /// stops then comes up over it.
    /// </summary>
    public static void WaitForAnswer() => Thread.Sleep(TimeSpan.FromMilliseconds(250));

    public void Dispose()
    {
        watcher?.Dispose();
        if (watcher is not null)
            File.Delete(Path.Combine(watcher.Path, FileName));
    }
}
