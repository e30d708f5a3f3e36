namespace TavrelFramework;

/// <summary>Helpers for dictionaries of lists and for arrays.</summary>
public static class GeneralUtil
{
    public static void Insert<TKey, TValue>(this IDictionary<TKey, List<TValue>> dictionary, TKey key, TValue value)
    {
        if (dictionary.TryGetValue(key, out var values))
            values.Add(value);
        else
            dictionary[key] = [value];
    }

    /// <summary>Removes one occurrence of the value, and the key along with its last value.</summary>
    public static void Delete<TKey, TValue>(this IDictionary<TKey, List<TValue>> dictionary, TKey key, TValue value)
    {
        if (!dictionary.TryGetValue(key, out var values))
            return;

        values.Remove(value);
        if (values.Count == 0)
            dictionary.Remove(key);
    }

    public static void HandleEntry<TKey, TValue>(
        this IDictionary<TKey, List<TValue>> dictionary,
        TKey key,
        TValue value,
        bool insert
    )
    {
        if (insert)
            dictionary.Insert(key, value);
        else
            dictionary.Delete(key, value);
    }

    public static TValue? LookupEntry<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key) =>
        dict.TryGetValue(key, out var value) ? value : default;

    public static void Fill<T>(T[] array, T value) => Array.Fill(array, value);

    /// <summary>Copies the elements up to and including <paramref name="lastIndex"/>, last first.</summary>
    public static void CopyToReverse<T>(T[] array, T[] targetArray, int lastIndex)
    {
        for (var i = 0; i <= lastIndex; i++)
            targetArray[i] = array[lastIndex - i];
    }
}
