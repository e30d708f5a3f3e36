/*
 * Fills rows from left to right, then downwards, giving each child exactly CellSize. Measuring and
 * arranging take one axis per call and share the same row and span arithmetic. Unless Columns is
 * positive, the row count depends on the node's current width, so the width must be settled before
 * the vertical pass.
 */
namespace Engine.Ui.Layout;

using Engine.Primitives;

/// <summary>Places children in rows of equal cells; a last row that is not full is aligned by itself.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>
    /// N cells have N - 1 gaps, so one extra gap makes the division exact: 320 inside, cells of 100
    /// and gaps of 10 give 330 / 110 = 3.
    /// </summary>
    private int ColumnCount =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((InnerLength(Axis.Horizontal) + Spacing.X) / (CellSize.X + Spacing.X)));

    internal override float PreferredLength(Axis axis)
    {
        var count = CollectMembers().Count;
        return Padding.Along(axis)
            + Span(axis, axis == Axis.Horizontal ? Math.Min(count, ColumnCount) : RowCount(count));
    }

    internal override void Arrange(Axis axis)
    {
        var members = CollectMembers();
        var columns = ColumnCount;
        var cell = CellSize[(int)axis];
        for (var index = 0; index < members.Count; index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            // With 7 members in 3 columns, index 6 gets min(3, 7 - 6) = 1 place across, so it is
            // aligned alone.
            var (place, places) =
                axis == Axis.Horizontal
                    ? (column, Math.Min(columns, members.Count - row * columns))
                    : (row, RowCount(members.Count));
            var start = AlignedStart(axis, Span(axis, places)) + place * (cell + Spacing[(int)axis]);
            Place(members[index], axis, start, cell);
        }
    }

    private int RowCount(int count) => (count + ColumnCount - 1) / ColumnCount;

    private float Span(Axis axis, int cells) =>
        cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
}
