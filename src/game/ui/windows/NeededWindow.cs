namespace SharedLibary;

/// <summary>
/// Opens the windows that the game cannot go on without: the scene cover, a scene's own window, the tutorial's guide
/// and the battle's end. Any other window whose layout is missing is simply not shown; one of these would leave the
/// player before a screen that never moves, so its missing file is named on the screen instead.
/// </summary>
public static class NeededWindow
{
    public static T? Show<T>(string path, object? param = null)
        where T : WWindow, new()
    {
        var window = UIManager.ShowWindow<T>(path, param);
        if (window is null && UIManager.GetWindow<WWindow>(path) is null)
            StopFor(path);
        return window;
    }

    /// <summary>Makes sure that a window shown later, from a queue, has its layout.</summary>
    public static void Expect(string path)
    {
        if (UIManager.GetWindow<WWindow>(path) is null && RPrefab.Load(path) is null)
            StopFor(path);
    }

    private static void StopFor(string path) =>
        Faults.Stop(new ContentException(path + ".yaml", "the window's layout is missing"));
}
