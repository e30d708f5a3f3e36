namespace Engine.Storage;

/// <summary>
/// A thread of its own for the file work of the save's writes, one at a time, so that the main thread need not wait
/// for the disk while it has a frame to make. Whoever begins a write takes up its outcome before it begins the next.
/// </summary>
internal static class WritesBehind
{
    private static readonly object gate = new();
    private static Func<Exception?>? waiting;
    private static TaskCompletionSource<Exception?>? waitingDone;
    private static Thread? thread;

    /// <summary>Begins a write, which gives what went wrong, or null once it is done.</summary>
    /// <exception cref="InvalidOperationException">The write begun before has not been taken up yet.</exception>
    public static Task<Exception?> Begin(Func<Exception?> write)
    {
        var done = new TaskCompletionSource<Exception?>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            if (waiting is not null)
                throw new InvalidOperationException("A write begun before is still waiting.");
            (waiting, waitingDone) = (write, done);
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
                thread.Start();
            }
            else
                Monitor.Pulse(gate);
        }
        return done.Task;
    }

    private static void Run()
    {
        while (true)
        {
            Func<Exception?> write;
            TaskCompletionSource<Exception?> done;
            lock (gate)
            {
                while (waiting is null)
                    Monitor.Wait(gate);
                (write, done) = (waiting, waitingDone!);
                (waiting, waitingDone) = (null, null);
            }
            try
            {
                done.SetResult(write());
            }
#pragma warning disable CA1031 // What went wrong is the beginner's to throw, on its own thread.
            catch (Exception failure)
#pragma warning restore CA1031
            {
                done.SetException(failure);
            }
        }
    }
}
