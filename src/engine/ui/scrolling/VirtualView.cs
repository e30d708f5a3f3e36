namespace Engine.Ui.Scrolling;

using Engine.Primitives;

/// <summary>
/// Shows many items in the vertical scroll view beside it with only the nodes that can be seen. An item is a copy of a
/// template, an inactive child of the content, and is put aside for reuse when it scrolls out of sight.
/// </summary>
public abstract class VirtualView : UiComponent
{
    /// <summary>Items this near to the viewport exist too, since their art may reach beyond their rectangles.</summary>
    private const float Margin = 150;

    private readonly ItemPool pool = new();
    private readonly RowTable rows = new();
    private readonly Dictionary<int, UiNode?> shown = [];
    private Func<int, UiNode?>? source;

    /// <summary>The room before the first row and after the last.</summary>
    public float PaddingStart { get; set; }
    public float PaddingEnd { get; set; }

    /// <summary>The room between two rows.</summary>
    public float Spacing { get; set; }

    /// <summary>Puts the first item at the bottom and the others above it.</summary>
    public bool FromBottom { get; set; }

    public int ItemCount { get; private set; }
    public bool IsInitialized => source is not null;

    public ScrollView ScrollView => field ??= Node.GetOrAdd<ScrollView>();
    public float ViewportHeight => ScrollView.Viewport.Size.Y;

    private protected int Columns { get; set; } = 1;

    /// <summary>How far the view has moved from the first item.</summary>
    private float Travel => ScrollView.Content.AnchoredPosition.Y * (FromBottom ? -1 : 1);

    /// <summary>For the item source: an active item of that template, new or reused.</summary>
    public UiNode NewItem(string templateName) => pool.Take(ScrollView.Content, templateName);

    /// <summary>The node of an item; none while it is out of sight.</summary>
    public UiNode? ShownItem(int index) => shown.GetValueOrDefault(index);

    public void SetItemCount(int count, bool resetPosition = true)
    {
        ItemCount = Math.Max(0, count);
        rows.Reset((ItemCount + Columns - 1) / Columns, Spacing);
        var travel = resetPosition ? 0 : Travel;
        ReleaseOutside(0, 0);
        ResizeContent();
        TravelTo(travel);
    }

    /// <summary>Asks the item source again for every item that is shown.</summary>
    public void Refresh()
    {
        foreach (var index in shown.Keys.Order().ToArray())
        {
            Release(index);
            Show(index);
        }
        Arrange();
        Fill();
    }

    /// <summary>
    /// Brings an item to this distance from the edge where the list starts, as far as the list's ends allow.
    /// </summary>
    public void MoveTo(int index, float offset = 0)
    {
        if (ItemCount == 0)
            return;

        // Twice, because the first move may show rows whose heights had only been guessed.
        var row = Math.Clamp(index, 0, ItemCount - 1) / Columns;
        TravelTo(PaddingStart + rows.Start(row) - offset);
        TravelTo(PaddingStart + rows.Start(row) - offset);
    }

    private protected void Begin(int count, Func<int, UiNode?> itemSource)
    {
        if (!IsInitialized)
            ScrollView.Moved.AddListener(Fill);
        source = itemSource;

        var content = ScrollView.Content;
        var edge = FromBottom ? 0 : 1;
        content.AnchorMin = new Vector2(0, edge);
        content.AnchorMax = new Vector2(1, edge);
        content.Pivot = new Vector2(0.5f, edge);
        content.SizeDelta = content.AnchoredPosition = Vector2.Zero;
        SetItemCount(count);
    }

    private protected virtual void PlaceAcross(UiNode item, int column) { }

    private void TravelTo(float travel)
    {
        ScrollView.JumpTo(FromBottom ? ScrollView.Content.Size.Y - ViewportHeight - travel : travel);
        Fill();
    }

    private void Fill()
    {
        if (!IsInitialized)
            return;

        var near = Travel - PaddingStart - Margin;
        var far = near + ViewportHeight + 2 * Margin;
        var first = rows.RowAt(near) * Columns;
        ReleaseOutside(first, (rows.RowAt(far) + 1) * Columns);

        var hasGrown = false;
        for (var index = first; index < ItemCount && rows.Start(index / Columns) <= far; index++)
        {
            if (shown.ContainsKey(index))
                continue;
            Show(index);
            hasGrown = true;
        }
        pool.HideSpares();
        if (hasGrown)
            Arrange();
    }

    private void Show(int index)
    {
        var item = shown[index] = source!(index);
        if (item is not null)
            rows.Measure(index / Columns, item.Size.Y, isFirstInRow: index % Columns == 0);
    }

    private void ReleaseOutside(int first, int end)
    {
        foreach (var index in shown.Keys)
        {
            if (index < first || index >= end)
                Release(index);
        }
    }

    private void Release(int index)
    {
        if (shown.Remove(index, out var item) && item is not null)
            pool.Return(item);
    }

    private void Arrange()
    {
        ResizeContent();
        foreach (var index in shown.Keys.Order())
        {
            if (shown[index] is not { } item)
                continue;

            var (row, column) = Math.DivRem(index, Columns);
            item.PlaceAtEdge(FromBottom ? Edge.Bottom : Edge.Top, PaddingStart + rows.Start(row), item.Size.Y);
            PlaceAcross(item, column);
            item.SetAsLastSibling();
        }
    }

    private void ResizeContent() =>
        ScrollView.Content.SetLength(Axis.Vertical, PaddingStart + rows.Length + PaddingEnd);
}
