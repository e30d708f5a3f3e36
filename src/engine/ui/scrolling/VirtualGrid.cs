namespace Engine.Ui.Scrolling;

/// <summary>The columns of a virtual grid, spread evenly between a left and a right margin.</summary>
public readonly record struct GridColumns(int Count, float ItemWidth, float MarginLeft, float MarginRight);

/// <summary>A virtual view that fills its rows from the left.</summary>
public sealed class VirtualGrid : VirtualView
{
    private GridColumns layout;

    /// <param name="source">Takes an item with <see cref="VirtualView.NewItem"/>, fills it and returns it.</param>
    public void Initialize(int count, GridColumns columns, Func<VirtualGrid, int, UiNode?> source)
    {
        layout = columns;
        Columns = Math.Max(1, columns.Count);
        Begin(count, index => source(this, index));
    }

    private protected override void PlaceAcross(UiNode item, int column)
    {
        var spare = ScrollView.Content.Size.X - layout.MarginLeft - layout.MarginRight - layout.ItemWidth;
        var share = Columns > 1 ? column / (Columns - 1f) : 0.5f;
        item.PlaceAtEdge(Edge.Left, layout.MarginLeft + spare * share, layout.ItemWidth);
    }
}
