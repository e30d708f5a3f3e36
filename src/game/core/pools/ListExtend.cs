namespace SharedLibary;

/// <summary>List operations that work on the caller's own, usually pooled, lists.</summary>
public static class ListExtend
{
    /// <summary>Replaces the contents of <paramref name="outList"/> by the items that match.</summary>
    public static void FindAll<T>(this List<T> target, List<T>? outList, Predicate<T>? match)
    {
        if (outList is null || match is null)
            return;

        outList.Clear();
        foreach (var item in target)
        {
            if (match(item))
                outList.Add(item);
        }
    }

    /// <summary>For each item of <paramref name="removeList"/>, removes the first item that matches it.</summary>
    public static void RemoveAll<T, K>(this List<T>? target, List<K>? removeList, Func<T, K, bool>? match)
    {
        if (target is null || removeList is null || match is null)
            return;

        foreach (var unwanted in removeList)
        {
            for (var i = 0; i < target.Count; i++)
            {
                if (match(target[i], unwanted))
                {
                    target.RemoveAt(i);
                    break;
                }
            }
        }
    }
}
