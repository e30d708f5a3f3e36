namespace TavrelFramework;

/// <summary>A named pool that keeps a limited number of idle objects and makes new ones through a handler.</summary>
public class PreciseObjectPool(
    string poolType,
    int poolSize,
    PreciseObjectPool.Create? createMethod = null,
    PreciseObjectPool.Reset? resetMethod = null
) : IPrecisPool
{
    private const int RoomAtFirst = 4096;

    public delegate object Create();

    /// <summary>
    /// Prepares a released object for its next use; the object left in the reference is the one kept.
    /// </summary>
    public delegate void Reset(ref object instanceObject);

    private readonly Create? mHandleCreate = createMethod;
    private readonly Reset? mHandleReset = resetMethod;
    private readonly int mMaxPoolSize = poolSize;

    // The idle objects start with room for the pool's size, up to a few thousand, and grow past that only as they
    // come back: the battle's points may number twenty thousand, and the densest fight has some three thousand.
    private readonly Stack<object> mPoolCache = new(Math.Min(poolSize, RoomAtFirst));

    // The idle objects that do not keep their own mark (IPoolSlot).
    private readonly HashSet<object> mIdle = new(ReferenceEqualityComparer.Instance);

    public string PoolType { get; } = poolType;

    public object Get()
    {
        if (mPoolCache.TryPop(out var idle))
        {
            if (idle is IPoolSlot slot)
                slot.IdleIn = null;
            else
                mIdle.Remove(idle);
            return idle;
        }
        return mHandleCreate is null
            ? throw new InvalidOperationException("Dovren.Get failed; HandleCreate is null.")
            : mHandleCreate();
    }

    public T? Get<T>()
        where T : class => Get() as T;

    /// <summary>Keeps up to one object more than the pool's size, and never the same object twice.</summary>
    public void Release(object item, string name)
    {
        mHandleReset?.Invoke(ref item);
        if (mPoolCache.Count > mMaxPoolSize)
            return;
        if (item is IPoolSlot slot)
        {
            // An object that knows where it is idle needs no entry in the set, whose lookups miss the cache in a
            // large pool.
            if (slot.IdleIn is not null)
                return;
            slot.IdleIn = this;
        }
        else if (!mIdle.Add(item))
        {
            return;
        }
        mPoolCache.Push(item);
    }
}
