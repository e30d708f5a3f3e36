namespace SharedLibary;

/// <summary>
/// Runs steps one after another: a window step waits until its window hides, an action step goes on at once.
/// </summary>
public class UISequeue
{
    private static readonly List<UISequeue> currents = [];

    private readonly Queue<IQueueItem> mQueue = [];

    public UISequeue() => currents.Add(this);

    /// <summary>A step that waits for its turn in the queue.</summary>
    private interface IQueueItem
    {
        /// <summary>
        /// Starts the step, which calls <paramref name="next"/> with the path of the window that hid.
        /// </summary>
        void Show(Action<string?> next);

        void Clear();
    }

    public bool Running { get; private set; }

    public static void ClearAll()
    {
        foreach (var sequence in currents)
            sequence.Clear();
        currents.Clear();
    }

    public UISequeue Add<T>(string path, object? param = null)
        where T : WWindow, new()
    {
        mQueue.Enqueue(new QueueItem<T>(path, param));
        return this;
    }

    public UISequeue Add(Action? action)
    {
        mQueue.Enqueue(new QueueAction(action));
        return this;
    }

    /// <summary>Starts the next step, or ends the sequence when there is none.</summary>
    public void Do()
    {
        Running = mQueue.Count > 0;
        if (Running)
            mQueue.Dequeue().Show(DoNext);
        else
            currents.Remove(this);
    }

    public void DoNext(string? path)
    {
        if (!string.IsNullOrEmpty(path))
            UIManager.GetWindow<WWindow>(path)?.onHideAction -= DoNext;
        Do();
    }

    /// <summary>Drops the steps that have not started. A window that is already open stays open.</summary>
    public void Clear()
    {
        while (mQueue.TryDequeue(out var step))
            step.Clear();
        Running = false;
    }

    /// <summary>Shows a window, and holds the queue until it hides.</summary>
    private sealed class QueueItem<T>(string windowName, object? windowParam) : IQueueItem
        where T : WWindow, new()
    {
        private Action<string?>? doNext;

        public void Show(Action<string?> next)
        {
            doNext = next;
            if (UIManager.ShowWindow<T>(windowName, windowParam) is { } window)
                window.onHideAction += next;
            else
                next(null);
        }

        public void Clear() => UIManager.GetWindow<WWindow>(windowName)?.onHideAction -= doNext;
    }

    /// <summary>Runs an action between two windows.</summary>
    private sealed class QueueAction(Action? doAction) : IQueueItem
    {
        public void Show(Action<string?> next)
        {
            doAction?.Invoke();
            next(null);
        }

        public void Clear() => doAction = null;
    }
}
