using System.Collections.Concurrent;

namespace Engine.Scene;

using Engine.Runtime;

/// <summary>A scene object that runs, on the main thread, the actions that other threads post.</summary>
public sealed class MainThreadDispatcher : Component
{
    private static MainThreadDispatcher? instance;
    private readonly ConcurrentQueue<Action> posted = [];

    /// <summary>Creates the dispatcher; a second start does nothing. Main thread only.</summary>
    public static void Start()
    {
        if (instance is not null)
            return;
        var node = new Node(nameof(MainThreadDispatcher));
        node.KeepAcrossScenes();
        instance = node.Add<MainThreadDispatcher>();
    }

    /// <summary>Runs an action in the next frame. With no dispatcher, as after a quit, it is dropped.</summary>
    public static void Post(Action action) => instance?.posted.Enqueue(action);

    // Counting the queue takes a snapshot of it, which an empty queue, as in most frames, need not pay for.
    protected override void OnFrame()
    {
        if (posted.IsEmpty)
            return;
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Faults.Guard(action);
    }

    protected override void OnDestroy() => instance = null;
}
