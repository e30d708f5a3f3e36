using System.Runtime.InteropServices;
using Varnholt;
using Varnholt.Desktop;

try
{
    SystemFonts.Require();
    using var platform = new DesktopPlatform();
    using var stage = new Stage(platform);
    if (Assets.Load<Sprite>("Textures/UI/app_icon") is { } icon)
        platform.Window.SetIcon(icon.ImageFor(icon.Size));

    Assets.PrepareInBackground();
    // The runtime takes these signals before SDL sees them, and would exit without saving.
    using var terminate = QuitOn(PosixSignal.SIGTERM, stage);
    using var interrupt = QuitOn(PosixSignal.SIGINT, stage);
    using var hangUp = QuitOn(PosixSignal.SIGHUP, stage);

    Startup.Launch();
    var pacer = new FramePacer();
    while (!stage.QuitRequested)
    {
        stage.Step();
        platform.Window.Present(stage);
        pacer.WaitForNextFrame(stage.TargetFrameRate);
    }
    return 0;
}
catch (StartupException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}

static PosixSignalRegistration QuitOn(PosixSignal signal, Stage stage) =>
    PosixSignalRegistration.Create(
        signal,
        context =>
        {
            context.Cancel = true;
            stage.RequestQuit();
        }
    );
