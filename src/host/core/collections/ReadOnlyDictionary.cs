/*
 * Wraps a dictionary and forwards reads to it without copying, so a change made through the
 * wrapped dictionary shows here at once. The members that would change it are implemented
 * explicitly, which hides them from callers holding this type; through the interfaces they throw
 * NotSupportedException.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

/// <summary>A live view of another dictionary that refuses every change.</summary>
public class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
{
    private readonly IDictionary<TKey, TValue> _dictionary = dictionary;

    public ICollection<TKey> Keys => _dictionary.Keys;

    public ICollection<TValue> Values => _dictionary.Values;

    public int Count => _dictionary.Count;

    public bool IsReadOnly => true;

    public TValue this[TKey key] => _dictionary[key];

    /// <summary>
    /// The interface demands a setter, so assigning through IDictionary compiles but throws, while
    /// the public indexer has no setter at all.
    /// </summary>
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => this[key];
        set => throw Refusal();
    }

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _dictionary.TryGetValue(key, out value);

    public bool Contains(KeyValuePair<TKey, TValue> item) => _dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => _dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw Refusal();

    /// <summary>
    /// Throws even for a key that is absent, where an ordinary dictionary would return false.
    /// </summary>
    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw Refusal();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw Refusal();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw Refusal();

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw Refusal();

    /// <summary>
    /// Returns the exception instead of throwing it, so that members with a return value can use it
    /// in a throw expression.
    /// </summary>
    private static NotSupportedException Refusal() => new("This dictionary is read-only");
}
