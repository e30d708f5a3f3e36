namespace Engine.Primitives;

/// <summary>
/// Runs the standard library's code over a type once, for a thread with time to spare to find it ready before the
/// main thread needs it: each method is looked up in a native image, or compiled, once in a process, by whichever
/// thread calls it first.
/// </summary>
internal static class FirstUses
{
    /// <summary>The list's members that a frame uses: adding past its capacity, reading, walking and clearing.</summary>
    public static void OfList<T>(T item)
    {
        List<T> list = [];
        list.Add(item);
        list.Add(item);
        _ = list[list.Count - 1];
        foreach (var each in list)
            _ = each;
        list.Clear();
    }
}
