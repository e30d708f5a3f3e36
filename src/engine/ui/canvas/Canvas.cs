namespace Engine.Ui.Canvas;

using Engine.Board;

/// <summary>
/// The root of something that is drawn and hit as interface. A canvas inside another is drawn in its place in the tree,
/// unless it overrides the sorting.
/// </summary>
public sealed class Canvas : UiComponent
{
    public bool OverrideSorting
    {
        get;
        set => SetShown(ref field, value);
    }

    public string SortingLayer
    {
        get;
        set
        {
            LayerRank = SortingLayers.Rank(value);
            SetShown(ref field, value);
        }
    } = "Default";

    public int SortingOrder
    {
        get;
        set => SetShown(ref field, value);
    }

    internal int LayerRank { get; private set; } = SortingLayers.Rank("Default");

    /// <summary>Whether it takes a place of its own in the drawing order.</summary>
    internal bool SortsItself => OverrideSorting || IsOutermost;

    private bool IsOutermost => Node.Parent?.GetInParents<Canvas>() is null;

    protected override void OnCreate()
    {
        if (IsOutermost && UiNode.Size == Vector2.Zero)
            UiNode.Stretch();
    }

    protected override void OnActivate() => Node.Stage.Ui.Canvases.Add(this);

    protected override void OnDeactivate() => Node.Stage.Ui.Canvases.Remove(this);
}
