using System.Collections.Frozen;

namespace TavrelFramework;

/// <summary>A sorted map that keeps a set of values for each key.</summary>
public class MultiMapSet<T, K> : MultiMapBase<T, K, HashSet<K>>
    where T : notnull
{
    private static readonly Queue<HashSet<K>> queue = [];
    private static readonly IReadOnlySet<K> Empty = FrozenSet<K>.Empty;

    /// <summary>
    /// The live set of a key, or an empty one. Once the key is removed, the set may serve another key.
    /// </summary>
    public IReadOnlySet<K> this[T t] => dictionary.GetValueOrDefault(t) ?? Empty;

    public MultiMapSetVisitor<T, K> GetVisitor() => new(this);

    public MultiMapSetVisitor<T, K> GetEnumerator() => GetVisitor();

    protected override HashSet<K> FetchList() => queue.TryDequeue(out var spare) ? spare : [];

    protected override void RecycleList(HashSet<K> values)
    {
        values.Clear();
        queue.Enqueue(values);
    }
}
