namespace TavrelFramework;

/// <summary>A map from sorted keys to collections of values, which reuses the collections of removed keys.</summary>
public abstract class MultiMapBase<T, K, TValues>
    where T : notnull
    where TValues : class, ICollection<K>
{
    protected readonly SortedDictionary<T, TValues> dictionary = [];

    /// <summary>The number of keys.</summary>
    public int Count => dictionary.Count;

    public void Add(T t, K k)
    {
        if (!dictionary.TryGetValue(t, out var values))
            dictionary[t] = values = FetchList();
        values.Add(k);
    }

    public bool Remove(T t, K k)
    {
        if (!dictionary.TryGetValue(t, out var values) || !values.Remove(k))
            return false;

        if (values.Count == 0)
            Remove(t);
        return true;
    }

    public bool Remove(T t)
    {
        if (!dictionary.Remove(t, out var values))
            return false;

        RecycleList(values);
        return true;
    }

    public void Clear()
    {
        // Walking a sorted map makes a stack for the walk, even when it is empty; a drop is rolled and cleared at each
        // death.
        if (dictionary.Count == 0)
            return;
        foreach (var values in dictionary.Values)
            RecycleList(values);
        dictionary.Clear();
    }

    public K[] GetAll(T t) => dictionary.TryGetValue(t, out var values) ? [.. values] : [];

    public K? GetOne(T t) => dictionary.TryGetValue(t, out var values) ? values.FirstOrDefault() : default;

    public bool Contains(T t, K k) => dictionary.TryGetValue(t, out var values) && values.Contains(k);

    public bool ContainsKey(T t) => dictionary.ContainsKey(t);

    public KeyValuePair<T, TValues> First() => dictionary.First();

    public T FirstKey() => First().Key;

    public SortedDictionary<T, TValues> GetDictionary() => dictionary;

    internal IEnumerable<KeyValuePair<T, K>> Pairs()
    {
        foreach (var (key, values) in dictionary)
        {
            foreach (var value in values)
                yield return new(key, value);
        }
    }

    protected abstract TValues FetchList();

    protected abstract void RecycleList(TValues values);
}
