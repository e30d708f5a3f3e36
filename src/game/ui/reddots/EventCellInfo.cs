namespace SharedLibary;

/// <summary>One cell of the red-dot tree. Its count is the number of its owners plus the counts below it.</summary>
public class EventCellInfo
{
    private const char Separator = ':';

    private readonly Dictionary<string, EventCellInfo> mSubCells = new(8);
    private readonly HashSet<object> mEventElements = [];
    private Action<EventCellInfo, int>? mOnCountEvent;
    private string mId = "";
    private EventCellInfo? mParent;
    private int mAllPreCount;
    private bool mbCountDirty = true;
    private bool mbSubDirty = true;
    private int mSubClearCount;
    private bool mbRoot;
    private string mLongCategory = "";

    public bool IsRoot => mbRoot;

    public EventCellInfo? Parent => mParent;

    /// <summary>The ids from below the root down to this cell, joined by ":".</summary>
    public string LongCategory
    {
        get
        {
            if (mLongCategory.Length == 0)
                mLongCategory = mParent is { IsRoot: false, mId: not "" }
                    ? mParent.LongCategory + Separator + mId
                    : mId;
            return mLongCategory;
        }
    }

    public void Init(string id, EventCellInfo? parent, bool isRoot)
    {
        Release(notify: true);
        mId = id;
        mParent = parent;
        mbRoot = isRoot;
        mbCountDirty = mbSubDirty = true;
    }

    public void Set(object owner)
    {
        mEventElements.Add(owner);
        SetNormalDirty();
        OnCount();
    }

    public void Reset(object owner)
    {
        mEventElements.Remove(owner);
        SetNormalDirty();
        OnCount();
    }

    public void OnCountEvent(Action<EventCellInfo, int>? action) => mOnCountEvent = action;

    public EventCellInfo? GetSubCell(string category)
    {
        var cell = this;
        foreach (var segment in category.Split(Separator))
        {
            if (!cell.mSubCells.TryGetValue(segment, out cell))
                return null;
        }
        return cell;
    }

    /// <summary>Finds or makes the cells along a path, and gives the last one the two callbacks.</summary>
    /// <param name="category">The path below this cell.</param>
    /// <param name="onCreate">Told the last cell's id, its long category and its parent.</param>
    /// <param name="onCount">Becomes the last cell's count action.</param>
    /// <param name="notifyNow">Whether the last cell reports its count at once.</param>
    public EventCellInfo? AddSubCell(
        string category,
        Action<string, string, EventCellInfo>? onCreate,
        Action<EventCellInfo, int>? onCount,
        bool notifyNow
    )
    {
        var segments = category.Split(Separator, 2);
        var id = segments[0];
        if (id.Length == 0)
            return null;

        var child = GetOrAddChild(id);
        SetSubDirty();
        if (segments.Length > 1)
            return child.AddSubCell(segments[1], onCreate, onCount, notifyNow);

        onCreate?.Invoke(id, child.LongCategory, this);
        child.OnCountEvent(onCount);
        if (notifyNow)
            child.OnCount();
        return child;
    }

    public int GetCount()
    {
        if (!mbCountDirty)
            return mAllPreCount;

        if (mbSubDirty)
            mSubClearCount = mSubCells.Values.Sum(cell => cell.GetCount());
        mbCountDirty = mbSubDirty = false;
        return mAllPreCount = mEventElements.Count + mSubClearCount;
    }

    /// <summary>
    /// Reports this cell's count, then its ancestors' below the root, for as long as they have changed.
    /// </summary>
    public void OnCount()
    {
        var reported = mAllPreCount;
        var count = GetCount();
        if (count == reported)
            return;

        mOnCountEvent?.Invoke(this, count);
        if (mParent is { IsRoot: false })
            mParent.OnCount();
    }

    /// <summary>
    /// Empties this cell and all below it. With <paramref name="notify"/>, a count that was not 0 reports 0.
    /// </summary>
    public void Release(bool notify)
    {
        // Listeners know a cell by its long category, so they are told while it still has one.
        if (notify && mOnCountEvent is not null && GetCount() != 0)
            mOnCountEvent(this, 0);
        mOnCountEvent = null;

        foreach (var cell in mSubCells.Values)
            cell.Release(notify: true);
        mSubCells.Clear();
        mEventElements.Clear();

        mId = mLongCategory = "";
        mParent = null;
        mAllPreCount = mSubClearCount = 0;
        mbCountDirty = mbSubDirty = false;
    }

    /// <summary>Notes that this cell's owners have changed.</summary>
    public void SetNormalDirty()
    {
        mbCountDirty = true;
        mParent?.SetSubDirty();
    }

    /// <summary>Notes that something below this cell has changed.</summary>
    public void SetSubDirty()
    {
        mbSubDirty = true;
        SetNormalDirty();
    }

    private EventCellInfo GetOrAddChild(string id)
    {
        if (!mSubCells.TryGetValue(id, out var child))
        {
            child = new EventCellInfo();
            child.Init(id, this, isRoot: false);
            mSubCells.Add(id, child);
        }
        return child;
    }
}
