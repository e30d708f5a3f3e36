using System.Diagnostics.CodeAnalysis;

namespace Varnholt;

/// <summary>Turns the picture of an area into offsets from the unit's anchor cell, and into paths.</summary>
public abstract class AreaBaseTable<T> : TableBase<T, AreaBaseRow>, IAreaGrid
    where T : AreaBaseTable<T>, new()
{
    private List<Point>? mDatas;
    private List<List<Point>>? mPaths;
    private List<int>? mPathDatas;

    [MemberNotNullWhen(true, nameof(mPathDatas))]
    public bool IsPathArea => mPathDatas is { Count: > 0 };

    /// <summary>
    /// The area with the far end of the board on top: <c>@</c> is the anchor cell, <c>o</c> the rest of the footprint,
    /// <c>x</c> a cell inside, <c>.</c> a cell outside, and a digit a cell of a path, counted from the unit.
    /// </summary>
    protected abstract string Picture { get; }

    private static AreaBaseRow AnchorRow => rows.First(row => row.Me >= 0);

    public IReadOnlyList<Point> GetDatas() => mDatas ??= IsPathArea ? ToOffsets(mPathDatas) : ReadPlainOffsets();

    public IReadOnlyList<IReadOnlyList<Point>>? GetPaths() =>
        IsPathArea ? mPaths ??= BuildChains(mPathDatas).ConvertAll(ToOffsets) : null;

    protected override void InitSingleton()
    {
        base.InitSingleton();
        GetPathDatas();
    }

    protected override void Init()
    {
        int id = 0;
        foreach (string line in Picture.Split('\n'))
        {
            id++;
            int[] cols = [.. line.Trim().Replace(" ", "").Select((symbol, index) => CodeOf(symbol, index + 1, id))];
            AddLine(new AreaBaseRow(id, cols, Array.IndexOf(cols, AreaBaseRow.Anchor)));
        }
    }

    private static int CodeOf(char symbol, int column, int row) =>
        symbol switch
        {
            '.' => AreaBaseRow.Outside,
            'x' => AreaBaseRow.Inside,
            '@' => AreaBaseRow.Anchor,
            'o' => AreaBaseRow.Footprint,
            >= '1' and <= '9' => (symbol - '0') * 10000 + column * 100 + row,
            _ => throw new FormatException($"'{symbol}' is not in the area legend."),
        };

    private static (int Step, int Column, int Row) Decode(int code) => (code / 10000, code / 100 % 100, code % 100);

    private void GetPathDatas()
    {
        List<int> codes = [.. rows.SelectMany(row => row.Cols).Where(code => code > AreaBaseRow.Anchor).Order()];
        mPathDatas = codes.Count > 0 ? codes : null;
    }

    private static List<Point> ReadPlainOffsets()
    {
        AreaBaseRow anchor = AnchorRow;
        List<Point> offsets = [];
        foreach (AreaBaseRow row in rows)
        {
            for (int column = 0; column < row.Cols.Length; column++)
            {
                if (row.Cols[column] == AreaBaseRow.Inside)
                    offsets.Add(new Point(column - anchor.Me, anchor.ID - row.ID));
            }
        }
        return offsets;
    }

    private static List<List<int>> BuildChains(List<int> codes)
    {
        List<List<int>> chains = [];
        foreach (int code in codes)
        {
            var continued = chains.FindAll(chain => IsNeighbor(code, chain[^1]));
            if (continued.Count > 0)
                continued.ForEach(chain => chain.Add(code));
            else
                chains.Add([.. StemOf(code, chains), code]);
        }
        return chains;
    }

    /// <summary>
    /// The start of the first chain that the code forks from; empty when it starts a path of its own.
    /// </summary>
    private static List<int> StemOf(int code, List<List<int>> chains)
    {
        foreach (List<int> chain in chains)
        {
            int fork = chain.FindLastIndex(earlier => IsNeighbor(code, earlier));
            if (fork >= 0)
                return chain[..(fork + 1)];
        }
        return [];
    }

    /// <summary>
    /// Whether <paramref name="left"/> is one step further along and beside <paramref name="right"/>.
    /// </summary>
    private static bool IsNeighbor(int left, int right)
    {
        var next = Decode(left);
        var last = Decode(right);
        return next.Step == last.Step + 1 && Math.Abs(next.Column - last.Column) + Math.Abs(next.Row - last.Row) <= 1;
    }

    private static List<Point> ToOffsets(List<int> codes)
    {
        AreaBaseRow anchor = AnchorRow;
        return codes.ConvertAll(code => GetPoint(anchor, code));
    }

    private static Point GetPoint(AreaBaseRow meRow, int intItem)
    {
        var (_, column, row) = Decode(intItem);
        return new Point(column - 1 - meRow.Me, meRow.ID - row);
    }
}
