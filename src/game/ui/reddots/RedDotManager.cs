namespace SharedLibary;

/// <summary>
/// The tree of red-dot categories, such as "Hero:HeroIcon5:Upgrade", and those who listen to their counts.
/// </summary>
public class RedDotManager
{
    private readonly Dictionary<string, HashSet<IRedDot>> mListeners = [];
    private readonly Dictionary<string, int> mCounts = [];
    private readonly EventCellInfo mTree = new();

    public RedDotManager() => mTree.Init("Root", parent: null, isRoot: true);

    /// <summary>Adds a listener, and tells it the category's count at once.</summary>
    public RedDotManager Listen(IRedDot listener, string category)
    {
        if (!mListeners.TryGetValue(category, out var listeners))
            mListeners[category] = listeners = [];
        listeners.Add(listener);
        listener.OnCount(category, GetOrAddCell(category).GetCount());
        return this;
    }

    public RedDotManager UnListen(IRedDot listener, string category)
    {
        mListeners.GetValueOrDefault(category)?.Remove(listener);
        return this;
    }

    public void Set(string category, object owner) => GetOrAddCell(category).Set(owner);

    public void UnSet(string category, object owner) => mTree.GetSubCell(category)?.Reset(owner);

    /// <summary>Reports 0 for every category that had a count, then forgets all cells and listeners.</summary>
    public void Clear()
    {
        mTree.Release(notify: true);
        mListeners.Clear();
        mCounts.Clear();
    }

    private EventCellInfo GetOrAddCell(string category)
    {
        if (mTree.GetSubCell(category) is { } known)
            return known;

        var cell =
            mTree.AddSubCell(category, OnCellCreated, OnCellCount, notifyNow: true)
            ?? throw new ArgumentException($"The category \"{category}\" has an empty segment.", nameof(category));
        for (var ancestor = cell.Parent; ancestor is { IsRoot: false }; ancestor = ancestor.Parent)
            ancestor.OnCountEvent(OnCellCount);
        return cell;
    }

    private void OnCellCreated(string id, string longCategory, EventCellInfo parent) => mCounts[longCategory] = 0;

    private void OnCellCount(EventCellInfo cell, int count)
    {
        var category = cell.LongCategory;
        mCounts[category] = count;
        if (!mListeners.TryGetValue(category, out var listeners))
            return;

        // Over a copy, because a listener may stop listening when it is told.
        foreach (var listener in listeners.ToArray())
            listener.OnCount(category, count);
    }
}
