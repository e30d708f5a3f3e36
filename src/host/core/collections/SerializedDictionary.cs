namespace TavrelFramework;

/// <summary>One authored pair of a <see cref="SerializedDictionary{TItem, TKey, TValue}"/>.</summary>
public interface ISerializedKeyValue<out TKey, out TValue>
{
    TKey Key { get; }

    TValue Value { get; }
}

/// <summary>A look-up that has an answer for every key.</summary>
public interface IReadOnlySerializedDictionary<in TKey, out TValue>
{
    TValue? Value(TKey key);
}

/// <summary>
/// Settings that are authored as a list of pairs and a default, and looked up by key once registered.
/// </summary>
public abstract class SerializedDictionary<TItem, TKey, TValue> : IReadOnlySerializedDictionary<TKey, TValue>
    where TItem : ISerializedKeyValue<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> valuesByKey = [];

    // Content files set public properties only.
    public List<TItem> Items { get; init; } = [];

    public TValue? DefaultValue { get; init; }

    public IReadOnlyDictionary<TKey, TValue> ValuesByKey => valuesByKey;

    /// <exception cref="ArgumentException">Two items have the same key.</exception>
    public void Register()
    {
        Unregister();
        foreach (var item in Items)
            valuesByKey.Add(item.Key, item.Value);
    }

    public void Unregister() => valuesByKey.Clear();

    public virtual TValue? Value(TKey key) => valuesByKey.TryGetValue(key, out var value) ? value : DefaultValue;
}
