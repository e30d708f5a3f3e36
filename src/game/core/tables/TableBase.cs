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

    // A table that could not be built is never read half-built: every use meets its fault again.
    private ContentException? mFault;

    /// <summary>The table's own list, in table order. Take <see cref="CopyRows"/> for one to change.</summary>
    /// <exception cref="ContentException">The table's data is faulty.</exception>
    public static List<K> rows => Built.mRows;

    /// <inheritdoc cref="rows"/>
    public static Dictionary<int, K> dicRows => Built.mDicRows;

    /// <summary>What a fault in a table names it by.</summary>
    protected virtual string TableName => typeof(T).Name;

    private static T Built => Singleton.mFault is { } fault ? throw fault : Singleton;

    public static K? Get(int id) => dicRows.TryGetValue(id, out var row) ? row : null;

    public static void CopyRows(List<K>? outList)
    {
        outList?.Clear();
        outList?.AddRange(rows);
    }

    /// <exception cref="ContentException">The table already has a row with this id.</exception>
    public void AddLine(K row)
    {
        var id = row.GetId();
        if (mDicRows.TryGetValue(id, out var first))
            throw new ContentException(
                TableName,
                $"rows {mRows.IndexOf(first) + 1} and {mRows.Count + 1} both have the id {id}"
            );
        mDicRows.Add(id, row);
        mRows.Add(row);
    }

    protected override void InitSingleton()
    {
        try
        {
            Init();
        }
        catch (ContentException fault)
        {
            mFault = fault;
            throw;
        }
    }

    /// <summary>Fills the table through <see cref="AddLine"/>.</summary>
    protected virtual void Init() { }
}
