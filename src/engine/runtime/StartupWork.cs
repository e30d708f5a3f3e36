using System.Collections.Concurrent;

namespace Engine.Runtime;

/// <summary>
/// The work that the start sets going on other threads and that runs native code: the font search, the reading of
/// the content and its pictures, the first backdrop's bitmap, the parsers' and the first frame's warm-ups. A start that
/// fails lets it finish before the process exits, since native libraries that are torn down under a running thread may
/// crash it on its way out.
/// A start that succeeds never waits for it.
/// </summary>
public static class StartupWork
{
    private static readonly ConcurrentQueue<Task> Running = new();
    private static volatile bool abandoned;

    /// <summary>Gets whether the start has failed, so that work not yet begun need not be.</summary>
    public static bool Abandoned => abandoned;

    /// <summary>Files a piece of the start's work, for a failed start to wait on.</summary>
    /// <param name="work">The work, running or about to.</param>
    /// <returns>The same work.</returns>
    public static Task Track(Task work)
    {
        Running.Enqueue(work);
        return work;
    }

    /// <summary>
    /// Lets a failed start's work finish: no more of it is begun, and what runs gets until the cap, all together.
    /// Faults of the work are its own and are not thrown here.
    /// </summary>
    /// <param name="cap">The longest that the work, all of it, is waited for, so that a stuck thread cannot hold a
    /// failed start.</param>
    /// <returns>Whether all the work had finished in time.</returns>
    public static bool Settle(TimeSpan cap)
    {
        abandoned = true;
        var deadline = DateTime.UtcNow + cap;
        // Work may file more work while it runs: waited for until a look finds none that is new.
        var seen = 0;
        while (Running.Count > seen)
        {
            var works = Running.ToArray();
            seen = works.Length;
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
                return false;
            if (!Task.WhenAll(works).ContinueWith(static _ => { }, TaskScheduler.Default).Wait(left))
                return false;
        }
        return true;
    }
}
