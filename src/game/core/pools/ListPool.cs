namespace SharedLibary;

/// <summary>The process-wide pool of lists of one element type. A list comes out of it empty.</summary>
public static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> s_ListPool = new(null, list => list.Clear());

    public static List<T> Get(int capacity = 0)
    {
        var list = s_ListPool.Get();
        if (list.Capacity < capacity)
            list.Capacity = capacity;
        return list;
    }

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);
}
