namespace Engine.Ui.Scrolling;

/// <summary>A virtual view with one item in each row. Sideways, an item stands where its template does.</summary>
public sealed class VirtualList : VirtualView
{
    /// <param name="source">Takes an item with <see cref="VirtualView.NewItem"/>, fills it and returns it.</param>
    public void Initialize(int count, Func<VirtualList, int, UiNode?> source) =>
        Begin(count, index => source(this, index));
}
