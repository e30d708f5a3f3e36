namespace Engine.Runtime;

/// <summary>
/// Keeps the player's save and the analytics records off the disk while a stage is made for a window that is not open
/// yet: a start that nobody sees, because its window could not be opened, leaves the disk as it found it, and the
/// next start is the first that the save and the records know of.
/// </summary>
public static class HeldWrites
{
    private static readonly Lock gate = new();
    private static readonly Task<bool> free = Task.FromResult(true);

    // Null while writes go to the disk; pending while they are held; false once they are let go unwritten.
    private static TaskCompletionSource<bool>? holding;

    /// <summary>Completes true once the disk may be written, and false once what was held is let go unwritten.</summary>
    public static Task<bool> Outcome
    {
        get
        {
            lock (gate)
                return holding?.Task ?? free;
        }
    }

    /// <summary>Whether writes wait, or are refused for good, now.</summary>
    public static bool AreHeld => !Outcome.IsCompleted || !Outcome.Result;

    /// <summary>From now on, writes wait for <see cref="Release"/>.</summary>
    public static void Hold()
    {
        lock (gate)
            holding = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>Lets the held writes go to the disk, and writes as usual from now on.</summary>
    public static void Release()
    {
        TaskCompletionSource<bool>? released;
        lock (gate)
            (released, holding) = (holding, null);
        released?.TrySetResult(true);
    }

    /// <summary>
    /// Forgets the held writes, and refuses every later one until the next <see cref="Hold"/> or
    /// <see cref="Release"/>: the work that they come from is let go unseen.
    /// </summary>
    public static void Drop()
    {
        lock (gate)
        {
            holding ??= new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            holding.TrySetResult(false);
        }
    }
}
