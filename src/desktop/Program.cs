using Varnholt;
using Varnholt.Desktop;

// First in and last out, so that not even a second signal can cut the final save short.
using var signals = new QuitSignals();
try
{
    CodeWarmUp.StartParsers();
    SystemFonts.Require();
    using var platform = new DesktopPlatform();
    using var stage = new Stage(platform);
    if (WindowIcon.Load() is { } icon)
        platform.Window.SetIcon(icon.ImageFor(icon.Size));
    platform.Window.DrawsEveryFrame = args.Contains(GameWindow.DrawEveryFrameSwitch);
    platform.Window.Show();

    Startup.PrepareInBackground();
    Startup.Launch();
    var pacer = new FramePacer();
    // A native host that closes its end of standard input has let the game go, as a signal would.
    while (!stage.QuitRequested && !signals.Received && !platform.NativeHost.HasHungUp)
    {
        stage.Step();
        platform.Window.Present(stage);
        pacer.WaitForNextFrame(stage.TargetFrameRate);
    }
    return 0;
}
catch (Exception failure)
{
    // An exception that nobody catches ends the process before the stage is disposed, and so before it has saved.
    Console.Error.WriteLine(failure is StartupException or ContentException ? failure.Message : failure.ToString());
    return 1;
}
