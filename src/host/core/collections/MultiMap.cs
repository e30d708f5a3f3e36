namespace TavrelFramework;

/// <summary>A sorted map that keeps, for each key, a list of values in the order they were added.</summary>
public class MultiMap<T, K> : MultiMapBase<T, K, List<K>>
    where T : notnull
{
    private const int MaxSpareLists = 101;

    private readonly Queue<List<K>> queue = [];

    /// <summary>The live list of a key, or null. Once the key is removed, the list may serve another key.</summary>
    public IReadOnlyList<K>? this[T t] => dictionary.GetValueOrDefault(t);

    public void ForEach(Action<T, K> action)
    {
        foreach (var (key, value) in Pairs())
            action(key, value);
    }

    public MultiMapVisitor<T, K> GetVisitor() => new(this);

    public MultiMapVisitor<T, K> GetEnumerator() => GetVisitor();

    protected override List<K> FetchList() => queue.TryDequeue(out var spare) ? spare : [];

    protected override void RecycleList(List<K> values)
    {
        if (queue.Count >= MaxSpareLists)
            return;

        values.Clear();
        queue.Enqueue(values);
    }
}
