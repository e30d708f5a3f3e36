using System.Collections.Concurrent;
using System.Globalization;

namespace Engine.Runtime;

using Engine.Platform;

/// <summary>
/// The running stage as the folders below it see it: its platform, its clock, the queue of work posted to its main
/// thread, the mark of a changed picture and its ambient rates, and the content faults met so far. Each service's
/// part of the stage (the scene graph, the board, the interface...) is held here by its type, put in by the stage as
/// it starts and read through an extension member that the service's own folder declares.
/// </summary>
public abstract class StageCore
{
    private readonly ConcurrentQueue<Action> posted = [];

    // Read on any thread; changed only by a hand-over, before any other thread knows of the new one.
    private volatile int mainThreadId = Environment.CurrentManagedThreadId;

    // Read from any thread, as content loads; put in on the main thread.
    private readonly ConcurrentDictionary<Type, object> parts = [];

    // The loops that hold the pose drawn last, each once, until a frame is drawn for anything but ambient motion.
    private readonly List<IHeldPose> heldPoses = [];

    private protected StageCore(IPlatform platform)
    {
        if (IsRunning)
            throw new InvalidOperationException("Only one stage can run at a time.");
        Platform = platform;
    }

    public static StageCore Current => CurrentOrNull ?? throw new InvalidOperationException("No stage is running.");
    public static bool IsRunning => CurrentOrNull is not null;

    public IPlatform Platform { get; }
    public abstract int TargetFrameRate { get; set; }

    /// <summary>
    /// How often a screen is drawn whose only changes are those of endless ambient motion, such as an idle clip that
    /// loops.
    /// </summary>
    public abstract int AmbientFrameRate { get; set; }

    public bool QuitRequested { get; private set; }

    internal static StageCore? CurrentOrNull { get; private protected set; }
    internal bool IsOnMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>
    /// Makes the calling thread the stage's main thread, which steps and draws it from now on. A stage may be made,
    /// and its first scene opened, on another thread while the window opens; the thread that made it must be done
    /// with it, and have handed it over through a wait that orders the two (a task's result), before this is called.
    /// </summary>
    public void TakeOver()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    internal FrameClock Clock { get; } = new();

    /// <summary>
    /// The work on other threads that the tweens' <c>WhenDone</c> waits for, kept only for a stage that steps by a
    /// script and waits for it between frames; null otherwise.
    /// </summary>
    internal List<Task>? AwaitedWork { get; set; }

    /// <summary>
    /// While above 0, what changes is a step of endless ambient motion, which needs this many frames a second, and at
    /// most <see cref="AmbientFrameRate"/>.
    /// </summary>
    internal int AmbientMotionRate { get; set; }

    /// <summary>
    /// While true, that step of ambient motion moves nothing by as much as the eye can tell from the frame drawn last:
    /// it asks for no frame, and shows in the next that is drawn.
    /// </summary>
    internal bool AmbientMotionIsFaint { get; set; }

    /// <summary>The content faults logged so far, so that each is logged once, whoever meets it.</summary>
    internal ConcurrentDictionary<string, byte> FaultsLogged { get; } = EngineLog.FaultsLogged;

    /// <summary>The first content fault that the game could not go on from.</summary>
    internal ContentException? StoppedBy { get; set; }

    /// <summary>Something that shows has changed, and the next frame is to be drawn.</summary>
    internal abstract void MarkPictureChanged();

    /// <summary>The pixels of a unit of the screen in the frame drawn last; 1 until one is.</summary>
    internal float PixelsPerScreenUnit { get; private protected set; } = 1;

    /// <summary>How many frames this stage has drawn, onto whichever canvas.</summary>
    public long DrawCount { get; private protected set; }

    /// <summary>How many frames apart the steps of ambient motion at this many frames a second are drawn.</summary>
    internal abstract int FramesBetweenAmbientSteps(int rate);

    /// <summary>
    /// A loop holds the pose that the stage drew last, until the next frame that is drawn for anything but ambient
    /// motion, which shows it where it stands. Noted once until then.
    /// </summary>
    internal void NoteHeldPose(IHeldPose loop) => heldPoses.Add(loop);

    /// <summary>
    /// The players of clips alive on the stage: as many loops as could hold a pose, or have moved too little to see, at
    /// once. Room for them all is made as each is made, so that a frame at rest never has to grow a list for one.
    /// </summary>
    internal int ClipPlayers { get; private set; }

    /// <summary>A player of clips is made: the lists of loops at rest have room for one more, and it is counted.</summary>
    /// <returns>How many players are alive now.</returns>
    internal int AddClipPlayer()
    {
        ClipPlayers++;
        heldPoses.EnsureCapacity(ClipPlayers);
        return ClipPlayers;
    }

    /// <summary>A player of clips is gone with its node; the room made for it stays.</summary>
    internal void RemoveClipPlayer() => ClipPlayers--;

    /// <summary>Every loop that holds the pose drawn last takes the one that it stands at now.</summary>
    private protected void ReleaseHeldPoses()
    {
        for (var index = 0; index < heldPoses.Count; index++)
            heldPoses[index].Release();
        heldPoses.Clear();
    }

    /// <summary>
    /// Takes up, on the main thread, what the work that it left to other threads has found, such as a save written
    /// behind it: what the main thread says from now on comes after what that work has to tell.
    /// </summary>
    internal virtual void TakeUpWorkBehind() { }

    /// <summary>Asks the loop that drives the stage to end.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe from any thread.</summary>
    internal void Post(Action action) => posted.Enqueue(action);

    private protected void RunPosted()
    {
        while (posted.TryDequeue(out var action))
            Faults.Guard(action);
    }

    /// <summary>The stage's part of this type, which the stage put in as it started.</summary>
    internal T Part<T>()
        where T : class => (T)parts[typeof(T)];

    /// <summary>The stage's part of this type, made by the first that asks for it.</summary>
    internal T Part<T>(Func<StageCore, T> make)
        where T : class
    {
        if (parts.TryGetValue(typeof(T), out var part))
            return (T)part;
        var made = make(this);
        parts[typeof(T)] = made;
        return made;
    }

    private protected void Hold<T>(T part)
        where T : class => parts[typeof(T)] = part;
}
