namespace TavrelFramework;

/// <summary>A pool of objects that is known by a name.</summary>
public interface IPrecisPool
{
    string PoolType { get; }

    object Get();

    /// <summary>Takes an object, and answers null when it is of another class.</summary>
    T? Get<T>()
        where T : class;

    void Release(object item, string name);
}
