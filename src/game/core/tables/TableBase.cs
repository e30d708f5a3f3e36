namespace SharedLibary;

/// <summary>A compiled-in data table, which builds its rows on first use and is read-only afterwards.</summary>
/// <typeparam name="T">The table itself.</typeparam>
/// <typeparam name="K">Its row.</typeparam>
public class TableBase<T, K> : TSingleton<T>
    where T : TableBase<T, K>, new()
    where K : TableRowBase
{
    protected readonly Dictionary<int, K> mDicRows = [];
    protected readonly List<K> mRows = [];

    /// <summary>The table's own list, in table order. Take <see cref="CopyRows"/> for one to change.</summary>
    public static List<K> rows => Singleton.mRows;

    public static Dictionary<int, K> dicRows => Singleton.mDicRows;

    public static K? Get(int id) => dicRows.TryGetValue(id, out var row) ? row : null;

    public static void CopyRows(List<K>? outList)
    {
        outList?.Clear();
        outList?.AddRange(rows);
    }

    /// <exception cref="ArgumentException">The table already has a row with this id.</exception>
    public void AddLine(K row)
    {
        mDicRows.Add(row.GetId(), row);
        mRows.Add(row);
    }

    protected override void InitSingleton() => Init();

    /// <summary>Fills the table through <see cref="AddLine"/>.</summary>
    protected virtual void Init() { }
}
