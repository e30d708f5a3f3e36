/*
 * Routes each request for an object, and each return of one, to the pool defined under the given
 * name. DefineType has to run for a name before Get or Release uses it, or RequirePool throws.
 * Lookups try mFound by string instance first and then _pools by content.
 */
namespace TavrelFramework;

/// <summary>A set of object pools, kept by name.</summary>
public class PrecisePooler
{
    /// <summary>
    /// Pools are only ever added here, never replaced or removed, so what mFound keeps cannot go
    /// stale.
    /// </summary>
    private readonly Dictionary<string, IPrecisPool> _pools = [];
    private readonly NameInstanceCache<IPrecisPool> mFound = new();

    /// <exception cref="ArgumentException">The name is already defined.</exception>
    public void DefineType(
        string name,
        int initialCapacity,
        PreciseObjectPool.Create? createHandler,
        PreciseObjectPool.Reset? resetHandler
    ) => _pools.Add(name, new PreciseObjectPool(name, initialCapacity, createHandler, resetHandler));

    public object Get(string poolType) => RequirePool(poolType).Get();

    public T? Get<T>(string poolType)
        where T : class => RequirePool(poolType).Get<T>();

    public void Release(string name, object item) => RequirePool(name).Release(item, name);

    private IPrecisPool? GetPool(string itemType)
    {
        if (mFound.TryGet(itemType, out var found))
            return found;
        // Only a hit is kept, so a name asked for too early is still found once it is defined.
        if (_pools.TryGetValue(itemType, out var pool))
            mFound.Keep(itemType, pool);
        return pool;
    }

    private IPrecisPool RequirePool(string name) =>
        GetPool(name) ?? throw new InvalidOperationException("Pooler.Get() failed; there is no pool for that type.");
}
