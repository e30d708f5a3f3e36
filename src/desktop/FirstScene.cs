using System.Runtime.ExceptionServices;

namespace Varnholt.Desktop;

/// <summary>
/// Makes the stage and opens its first scene on a thread of its own while the main thread opens the window, and hands
/// the stage over to the main thread once, when both are done. The first frame's layout is read and its pictures
/// parsed meanwhile as well, so that the window, once open, has only the first frame left to step and draw.
/// </summary>
#pragma warning disable CA1001 // The stage is the main thread's to dispose of, once handed over or let go.
internal sealed class FirstScene
#pragma warning restore CA1001
{
    private readonly DesktopPlatform platform;
    private readonly Task font;
    private readonly Task preparing;
    private readonly Thread thread;

    // Written by the thread that makes the stage, read once it has ended.
    private Stage? made;
    private ExceptionDispatchInfo? failure;

    private FirstScene(DesktopPlatform platform, Task font, Task preparing)
    {
        (this.platform, this.font, this.preparing) = (platform, font, preparing);
        thread = new Thread(Make) { Name = "First scene", IsBackground = true };
    }

    /// <summary>
    /// The watch for a second copy's requests, set up beside the first scene once the stage is made; to be read only
    /// after <see cref="HandOver"/>.
    /// </summary>
    public Task<RaiseRequests>? Watching { get; private set; }

    /// <summary>
    /// Starts making the stage on the platform, whose window is not open yet, and opening its first scene once the
    /// font is found and the content's preparation is set going, as the main thread would have done them.
    /// </summary>
    public static FirstScene MakeBeside(DesktopPlatform platform, Task font, Task preparing)
    {
        var scene = new FirstScene(platform, font, preparing);
        scene.thread.Start();
        return scene;
    }

    /// <summary>
    /// Lets the stage go, as the window could not be opened: waits for it, takes it over and disposes of it, which
    /// closes its save, and writes the lines that the calling thread held. The stage's thread's lines are dropped and
    /// what went wrong there is not thrown: without a window the game does not start, and the window's failure is
    /// the one that the player is told of, alone, as when the window is opened before anything else.
    /// </summary>
    public void LetGo()
    {
        thread.Join();
        made?.TakeOver();
        EngineLog.ReleaseHeld(onlyOwn: true);
        // Nothing that the stage would have written reaches the disk: the next start is the save's first.
        HeldWrites.Drop();
        made?.Dispose();
    }

    /// <summary>
    /// Waits for the stage and makes the calling thread its main thread; writes the lines that were held, this
    /// thread's first, and the save and the records that were held; and throws what went wrong on the way, as the
    /// main thread would have thrown it, after letting the stage go.
    /// </summary>
    public Stage HandOver()
    {
        thread.Join();
        made?.TakeOver();
        EngineLog.ReleaseHeld();
        HeldWrites.Release();
        // The disk's part goes on while the first frame is made, where the program lets it, and is done before
        // anything more is logged.
        if (made is not null)
            Engine.Storage.Preferences.CommitBehind();
        if (failure is null)
            return made!;
        made?.Dispose();
        failure.Throw();
        throw failure.SourceException;
    }

    private void Make()
    {
        EngineLog.Hold();
        HeldWrites.Hold();
        try
        {
            made = new Stage(platform);
            // A second copy's requests are watched for from the first frame on: setting the watch up takes some 10
            // ms, which another thread spends while the first scene loads.
            Watching = Task.Run(() => new RaiseRequests(platform.PersistentFolder, platform));
            // Without the font the game cannot start, and its window never shows.
            font.GetAwaiter().GetResult();
            preparing.GetAwaiter().GetResult();
            Startup.Launch();
        }
#pragma warning disable CA1031 // Every failure is the main thread's to throw, once it has the window.
        catch (Exception thrown)
#pragma warning restore CA1031
        {
            failure = ExceptionDispatchInfo.Capture(thrown);
        }
    }
}
