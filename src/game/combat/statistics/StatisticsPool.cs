/*
 * Lends tallies to dictionaries keyed by unit guid and takes them back, borrowing only for a guid
 * that has no entry yet.
 */
namespace Varnholt.Combat;

/// <summary>The pool of the units' tallies.</summary>
public sealed class StatisticsPool
{
    private readonly ObjectPool<BodyStatistics> mPool = new(null, tally => tally.Clear());

    public BodyStatistics GetBodyStatistics() => mPool.Get();

    public void ReleaseBodyStatistics(BodyStatistics tally) => mPool.Release(tally);

    public BodyStatistics GetOrAdd(Dictionary<int, BodyStatistics> tallies, int guid, int tabId, int dbId)
    {
        // A known guid keeps its entry, and tabId and dbId are ignored.
        if (tallies.TryGetValue(guid, out var tally))
            return tally;

        tallies.Add(guid, tally = GetBodyStatistics());
        tally.Init(guid, tabId, dbId);
        return tally;
    }

    public void ReleaseAll(Dictionary<int, BodyStatistics> tallies)
    {
        foreach (var tally in tallies.Values)
            ReleaseBodyStatistics(tally);
        // Emptied so that nobody finds a tally here that the pool may lend again.
        tallies.Clear();
    }
}
