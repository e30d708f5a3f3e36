using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;

namespace Engine;

/// <summary>
/// The running engine on one platform. It owns all of the engine's state; the static classes that the game calls
/// (<see cref="Time"/>, <see cref="Tweens"/> and so on) lead to the current stage.
/// </summary>
public sealed class Stage : IDisposable
{
    private readonly ConcurrentQueue<Action> posted = [];
    private int mainThreadId = Environment.CurrentManagedThreadId;
    private long pictureChanges;
    private long ambientChanges;
    private (int Graph, long Picture, long Ambient) preparedAt = (-1, -1, -1);
    private (int Graph, long Picture, long Ambient) drawnAt = (-1, -1, -1);
    private int drawnFrame;
    private int fastestAmbientRateSinceDrawn;
    private ulong preparedBoard;
    private ulong preparedPicture;
    private ulong drawnPicture;

    /// <exception cref="StartupException">The game cannot run here; the message tells the player why.</exception>
    public Stage(IPlatform platform)
    {
        if (IsRunning)
            throw new InvalidOperationException("Only one stage can run at a time.");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Seeds.StartFrom(platform.Seed);
        Platform = platform;
        Store = PreferenceStore.Open(platform.PersistentFolder);
        Routines = new RoutineRunner(Clock);
        CurrentOrNull = this;
    }

    public static Stage Current => CurrentOrNull ?? throw new InvalidOperationException("No stage is running.");
    public static bool IsRunning => CurrentOrNull is not null;

    public IPlatform Platform { get; }
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// How often a screen is drawn whose only changes are those of endless ambient motion, such as an idle clip that
    /// loops. Any other change is drawn at once, with the ambient motion as it stands then. The game's ambient motion
    /// is slow: at this rate the fastest of it moves about a pixel from one drawn frame to the next. A clip that is
    /// slower still may ask for fewer frames (<see cref="Clip.DrawRate"/>); the fastest motion on the screen sets
    /// the rate.
    /// </summary>
    public int AmbientFrameRate { get; set; } = 30;
    public bool QuitRequested { get; private set; }
    public IReadOnlyList<Node> Roots => Graph.Roots;

    private (int Graph, long Picture, long Ambient) Changes => (Graph.Version, pictureChanges, ambientChanges);

    // In frames, and at least every frame. The fastest ambient motion since the last drawn frame sets it.
    private int AmbientFrameInterval
    {
        get
        {
            var rate = Math.Max(1, Math.Min(fastestAmbientRateSinceDrawn, AmbientFrameRate));
            return Math.Max(1, (int)MathF.Round((float)TargetFrameRate / rate));
        }
    }

    internal static Stage? CurrentOrNull { get; private set; }
    internal bool IsOnMainThread => Environment.CurrentManagedThreadId == mainThreadId;
    internal FrameClock Clock { get; } = new();
    internal SceneGraph Graph { get; } = new();
    internal RoutineRunner Routines { get; }
    internal TweenScheduler Tweens { get; } = new();
    internal PointerState Pointer { get; } = new();
    internal UiSystem Ui { get; } = new();
    internal Board Board { get; } = new();
    internal LoadedContent Content { get; } = new();
    internal HttpService Http { get; } = new();
    internal PreferenceStore Store { get; }

    /// <summary>
    /// The work on other threads that <see cref="Tweens.WhenDone"/> waits for, kept only for a stage that steps by a
    /// script and waits for it between frames; null otherwise.
    /// </summary>
    internal List<Task>? AwaitedWork { get; set; }

    // The sound device is opened for the first sound.
    internal Mixer Mixer => field ??= new Mixer(Platform);

    /// <summary>
    /// While above 0, what changes is a step of endless ambient motion, which needs this many frames a second, and at
    /// most <see cref="AmbientFrameRate"/>.
    /// </summary>
    internal int AmbientMotionRate { get; set; }

    /// <summary>Runs one frame, without drawing it.</summary>
    public void Step()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        Clock.BeginFrame(Platform.Clock);
        RunPosted();
        Http.DeliverReports();
        TakeEvents();
        Graph.RunFrameHooks();
        Routines.Run();
        Tweens.Run(Clock);
        Graph.RunAfterFrameHooks();
        Graph.DestroyDoomed();
        if (Ui.EndFrame())
            MarkPictureChanged();
        Store.CommitIfChanged(Clock.RealNow);
    }

    /// <summary>
    /// Whether the screen would look otherwise than when it was last drawn. Where nothing that shows has changed
    /// since, it costs nothing; where something has, such as a node off the screen, it costs a walk over what is to
    /// be drawn, without drawing.
    /// </summary>
    public bool LooksChangedSinceDrawn()
    {
        if (drawnAt == Changes || OnlyAmbientMotionSinceDrawnAndShownLately())
            return false;
        Prepare();
        if (preparedPicture != drawnPicture)
            return true;
        drawnAt = preparedAt;
        return false;
    }

    /// <summary>Draws the screen into a rectangle of pixels.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        if (preparedAt != Changes)
            Prepare();
        SpriteBitmaps.FitBudgetTo(viewport.Size);
        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.Scale(viewport.Width / Screen.Width, viewport.Height / Screen.Height);
        Board.Draw(canvas);
        var ui = Ui.Draw(canvas);
        canvas.RestoreToCount(saved);
        (drawnAt, drawnPicture, drawnFrame) = (preparedAt, Combine(preparedBoard, ui), Clock.Frame);
        fastestAmbientRateSinceDrawn = 0;
    }

    /// <summary>Something that shows has changed, and the next frame is to be drawn.</summary>
    internal void MarkPictureChanged()
    {
        if (AmbientMotionRate > 0)
        {
            ambientChanges++;
            fastestAmbientRateSinceDrawn = Math.Max(fastestAmbientRateSinceDrawn, AmbientMotionRate);
        }
        else
        {
            pictureChanges++;
        }
    }

    /// <summary>Asks the loop that drives the stage to end.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Quits: the quit hooks save, the destruction hooks run, and the store is flushed.</summary>
    public void Dispose()
    {
        if (CurrentOrNull != this)
            return;
        Graph.Broadcast(Hooks.Quit);
        Graph.DestroyEverything();
        Http.DropAll();
        Ui.Dispose();
        Store.Dispose();
        CurrentOrNull = null;
    }

    // The layouts are brought up to date first, and what that changes is in the picture.
    private void Prepare()
    {
        Ui.Layout.Flush();
        preparedBoard = Board.Prepare();
        preparedPicture = Combine(preparedBoard, Ui.Prepare());
        preparedAt = Changes;
    }

    private bool OnlyAmbientMotionSinceDrawnAndShownLately() =>
        drawnAt.Graph == Graph.Version
        && drawnAt.Picture == pictureChanges
        && Clock.Frame - drawnFrame < AmbientFrameInterval;

    private static ulong Combine(ulong board, ulong ui) => board ^ BitOperations.RotateLeft(ui, 1);

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    internal void Post(Action action) => posted.Enqueue(action);

    private void RunPosted()
    {
        while (posted.TryDequeue(out var action))
            EngineLog.Guard(action);
    }

    private void TakeEvents()
    {
        Pointer.BeginFrame();
        while (Platform.TryTakeEvent(out var happening))
        {
            switch (happening.Kind)
            {
                case PlatformEventKind.FocusGained or PlatformEventKind.FocusLost:
                    Graph.Broadcast(Hooks.Focus, happening.Kind == PlatformEventKind.FocusGained);
                    break;
                case PlatformEventKind.Paused or PlatformEventKind.Resumed:
                    Graph.Broadcast(Hooks.Pause, happening.Kind == PlatformEventKind.Paused);
                    break;
                case PlatformEventKind.Quit:
                    RequestQuit();
                    break;
                default:
                    Pointer.Apply(happening);
                    Ui.Take(happening);
                    break;
            }
        }
    }
}
