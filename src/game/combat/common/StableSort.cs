namespace Varnholt.Combat;

/// <summary>An in-place sort that keeps equal items in order and allocates nothing. The lists here are short.</summary>
internal static class StableSort
{
    public static void SortBy<T, TKey>(this List<T> items, Func<T, TKey> keyOf)
        where TKey : IComparable<TKey> => items.SortBy(keyOf, static (item, key) => key(item));

    public static void SortBy<T, TState, TKey>(this List<T> items, TState state, Func<T, TState, TKey> keyOf)
        where TKey : IComparable<TKey>
    {
        for (var next = 1; next < items.Count; next++)
        {
            var item = items[next];
            var key = keyOf(item, state);
            var place = next;
            for (; place > 0 && keyOf(items[place - 1], state).CompareTo(key) > 0; place--)
                items[place] = items[place - 1];
            items[place] = item;
        }
    }
}
