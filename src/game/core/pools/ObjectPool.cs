namespace SharedLibary;

/// <summary>An unbounded stack of idle objects, with optional actions for handing one out and taking it back.</summary>
public class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    where T : class, new()
{
    private readonly Stack<T> m_Stack = new(16);
    private readonly Action<T>? m_ActionOnGet = actionOnGet;
    private readonly Action<T>? m_ActionOnRelease = actionOnRelease;
    private readonly HashSet<T> mIdle = new(16, ReferenceEqualityComparer.Instance);

    /// <summary>How many objects this pool has created.</summary>
    public int countAll { get; private set; }

    public T Get()
    {
        if (m_Stack.TryPop(out var element))
        {
            mIdle.Remove(element);
        }
        else
        {
            element = new T();
            countAll++;
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (!mIdle.Add(element))
        {
            EngineLog.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
