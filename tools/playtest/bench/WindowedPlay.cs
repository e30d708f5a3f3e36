using System.Diagnostics;
using SkiaSharp;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>The milliseconds that a frame took, without drawing and in all, and the bytes that it allocated.</summary>
internal readonly record struct FrameCost(double Step, double Whole, long Allocated);

/// <summary>
/// Shows the next game that is launched in the real window, with the real sound device, and times its frames. The
/// loading bar runs in real time, so that work on other threads gets as far as it would for a player; after it, the
/// frames follow each other without a cap.
/// </summary>
internal sealed class WindowedPlay : IDisposable
{
    private readonly DesktopPlatform desktop = new();
    private HeadlessPlatform platform = null!;
    private bool isSounding;

    public WindowedPlay()
    {
        Playtester.Launching += Attach;
        // Every frame is drawn, as in the densest fight, unless a trial asks for the game's own way.
        desktop.Window.DrawsEveryFrame = true;
    }

    public event Action<FrameCost>? FrameEnded;

    public static bool IsLoading => Game.Singleton.curScene is null;

    public GameWindow Window => desktop.Window;

    /// <summary>How a frame that is due to be drawn gets drawn, and whether it was: by default, into the window.</summary>
    public Func<GameWindow, Stage, bool> Draw { get; set; } = static (window, stage) => window.Present(stage);

    /// <summary>Only one frame in so many is drawn.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>Whether a frame that changes nothing on the screen is drawn all the same.</summary>
    public bool DrawsEveryFrame
    {
        get => desktop.Window.DrawsEveryFrame;
        set => desktop.Window.DrawsEveryFrame = value;
    }

    /// <summary>Whether the frames are held to the game's frame rate, as they are for a player, and not run flat out.</summary>
    public bool IsPaced { get; set; }

    public int FramesDrawn { get; private set; }

    public void Dispose()
    {
        Playtester.Launching -= Attach;
        desktop.Dispose();
    }

    /// <summary>
    /// Shows a frame drawn without the stage, and times it as a frame of the game is timed: the window's events, and
    /// the frame drawn and shown.
    /// </summary>
    /// <returns>The milliseconds that it took.</returns>
    public double ShowWithoutStage(Action<SKCanvas> draw)
    {
        var start = Stopwatch.GetTimestamp();
        while (desktop.TryTakeEvent(out _)) { }
        desktop.Window.Present(draw);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Attach(Playtester player)
    {
        platform = player.Stage.Platform;
        platform.HasSoundDevice = true;
        player.Stage.RunFrame = RunFrame;
        desktop.Window.Show();
        Startup.PrepareInBackground();
    }

    private void RunFrame(Stage stage)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        TendDevices();
        stage.Step();
        var step = Stopwatch.GetElapsedTime(start);
        if (Time.Frame % DrawEvery == 0 && Draw(desktop.Window, stage))
            FramesDrawn++;
        var whole = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        FrameEnded?.Invoke(new FrameCost(step.TotalMilliseconds, whole.TotalMilliseconds, allocated));
        if (IsLoading || IsPaced)
            desktop.Window.Pacer.WaitOnOwnClock(stage.TargetFrameRate);
    }

    private void TendDevices()
    {
        // The window's events are paid for, but only the bot's reach the game.
        while (desktop.TryTakeEvent(out _)) { }

        if (isSounding || platform.Sound is not { } sound)
            return;
        isSounding = true;
        if (!desktop.StartAudio(sound))
            throw new PlaytestException("There is no sound device.");
    }
}
