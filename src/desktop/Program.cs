using Varnholt;
using Varnholt.Desktop;

NativeHeap.ShareHeaps();
CollectorHold.Begin();

// First in and last out, so that not even a second signal can cut the final save short.
using var signals = new QuitSignals();

// The console is written behind the frame: a native host that pipes standard error and never reads it would
// otherwise stop the game once the pipe is full. On the way out, the last lines get half a second to reach a host
// that does read.
using var console = new BackgroundTextWriter(
    new StreamWriter(Console.OpenStandardError()),
    capacity: 1024,
    patienceOnClose: TimeSpan.FromMilliseconds(500)
);
EngineLog.Output = console;
#if !DEBUG
if (!args.Contains(GameWindow.ShowEveryLineSwitch))
    EngineLog.ShownLevel = LogLevel.Warning;
#endif
try
{
    // While the window opens, other threads look for the font, read the first scene and parse its pictures. A thread
    // of its own sets them going, so that the window begins to open at once.
    var font = StartupWork.Track(new Task(SystemFonts.Require));
    var preparing = Task.Factory.StartNew(
        () =>
        {
            font.Start();
            // The font engine reads the face's tables at its first glyph, which the first frame would otherwise wait for.
            _ = StartupWork.Track(
                font.ContinueWith(
                    static _ => SystemFonts.PrepareGlyphs(),
                    CancellationToken.None,
                    TaskContinuationOptions.OnlyOnRanToCompletion,
                    TaskScheduler.Default
                )
            );
            Startup.PrepareInBackground();
            CodeWarmUp.StartParsers();
            CodeWarmUp.StartFirstFrame();
            DesktopPlatform.PrepareTypes();
            // The log's first line is written after the window opens; the console's thread is started meanwhile.
            console.StartWriting();
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default
    );
    _ = StartupWork.Track(preparing);
    using var platform = new DesktopPlatform(opensWindow: false);
    // Without a display nothing else starts, the stage and its save least of all.
    GameWindow.StartVideo();
    // The window takes the main thread most of its start to open, and another makes the stage and opens the first
    // scene meanwhile; each holds its log lines until then, so that they come out as if one thread had done both.
    EngineLog.Hold();
    var making = FirstScene.MakeBeside(platform, font, preparing);
    try
    {
        platform.OpenWindow();
    }
    catch
    {
        making.LetGo();
        throw;
    }
    platform.Window.PrepareDrawing();
    // The save's writes on the way to the first frame leave the disk's part to a thread of their own.
    Engine.Storage.Preferences.MayWriteBehind = true;
    using var stage = making.HandOver();
    // The icon is drawn from its picture on another thread, while the first frame is made, and set once it is ready.
    var icon = WindowIcon.DrawInBackground();
    platform.Window.DrawsEveryFrame = args.Contains(GameWindow.DrawEveryFrameSwitch);
    platform.Window.Show();
    using var raising = making.Watching!.GetAwaiter().GetResult();
    var holdsCollector = true;
    // A native host that closes its end of standard input has let the game go, as a signal would.
    while (!stage.QuitRequested && !signals.Received && !platform.NativeHost.HasHungUp)
    {
        stage.Step();
        var presented = platform.Window.Present(stage);
        if (presented && icon is { IsCompleted: true })
        {
            if (icon.Result is { } picture)
                platform.Window.SetIcon(picture);
            icon = null;
        }
        platform.Window.Pacer.EndFrame(presented, stage.TargetFrameRate);
        // Its one collection waits until the next frame begins: by then the first frame's notice has left the console,
        // which the collector's pause would otherwise hold up with every other thread.
        if (presented && holdsCollector)
        {
            CollectorHold.End();
            holdsCollector = false;
        }
    }
    signals.TakeUp();
    return 0;
}
catch (Exception failure)
{
    // An exception that nobody catches ends the process before the stage is disposed, and so before it has saved.
    console.WriteLine(failure is StartupException or ContentException ? failure.Message : failure.ToString());
    // Started from an icon, the player sees no standard error. The line is out before the box waits for a click.
    if (failure is StartupException { Obstacle: var obstacle })
    {
        // Nothing is left to save, and a signal ends the process while the box waits.
        signals.Dispose();
        if (obstacle == StartupObstacle.AlreadyRunning && RaiseRequests.Ask(DesktopPlatform.GameFolder))
            RaiseRequests.WaitForAnswer();
        StartupNotice.Show(obstacle, failure.Message);
    }
    // The font search and the content's reading run native code, whose libraries the exit tears down.
    _ = StartupWork.Settle(TimeSpan.FromSeconds(2));
    return 1;
}
