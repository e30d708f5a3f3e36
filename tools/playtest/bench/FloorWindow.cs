using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>
/// The floor under the game's start: a process that opens the game's window on its surface and shows the game's first
/// frame, recorded, with no content, no scene and no game: it reads the frame's bitmaps, puts them on the device and
/// walks the frame's draws. It says so on standard error as the game does, and then waits to be ended.
/// </summary>
internal static class FloorWindow
{
    /// <summary>The only argument that starts this process as the floor's window.</summary>
    public const string Verb = "floor-window";

    public static int Run()
    {
        using var desktop = new DesktopPlatform();
        var window = desktop.Window;
        window.Show();
        using var frames = new ReplayedFrames(FloorFrames.FirstFramePath);
        window.Present(canvas =>
        {
            frames.Upload(canvas);
            frames.Draw(0, canvas);
        });
        Console.Error.WriteLine($"{GameWindow.FirstFrameNotice}: the floor's.");
        Console.Error.Flush();
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}
