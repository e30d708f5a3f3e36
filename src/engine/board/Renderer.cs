using SkiaSharp;

namespace Engine.Board;

using Engine.Assets.Sprites;
using Engine.Primitives;
using Engine.Scene;

/// <summary>Draws something on the board or, on an interface node, in its place among the widgets.</summary>
public abstract class Renderer : Component, IUiDrawable
{
    protected Renderer(string sortingLayer) => SortingLayer = sortingLayer;

    public string SortingLayer
    {
        get;
        set
        {
            SetShown(ref field, value);
            SortingRank = SortingLayers.Rank(value);
        }
    }

    public int SortingOrder
    {
        get;
        set => SetShown(ref field, value);
    }
    public Blend Blend
    {
        get;
        set => SetShown(ref field, value);
    }
    public Color Color
    {
        get;
        set => SetShown(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal int SortingRank { get; private set; }

    /// <summary>The alpha that an animation gives to a whole branch, apart from each renderer's own.</summary>
    internal float BranchAlpha
    {
        get;
        set => SetShown(ref field, value);
    } = 1;

    void IUiDrawable.DrawInUi(SKCanvas canvas, float alpha) => Draw(canvas, CanvasMatrix.Of(canvas), alpha);

    /// <summary>
    /// Draws onto a canvas, to whose pixels the matrix takes the world, y running up. The renderer sets the canvas's
    /// matrix as it needs; the caller sets it back, or sets the next.
    /// </summary>
    internal void Draw(SKCanvas canvas, in Matrix3x2 worldToCanvas, float alpha)
    {
        var tint = Color.WithAlpha(Color.A * BranchAlpha * alpha);
        if (tint.A > 0)
            Draw(canvas, worldToCanvas, tint);
    }

    /// <summary>False when there is certainly nothing to see in this part of the world.</summary>
    internal abstract bool MayShowIn(Rect view);

    /// <summary>
    /// Where in the world this renderer may put pixels as it stands now, or null where that cannot be told cheaply.
    /// </summary>
    internal virtual Rect? ReachInWorld => null;

    protected override void OnActivate()
    {
        if (!Node.StandsInInterface)
            Node.Stage.Board.Add(this);
    }

    protected override void OnDeactivate() => Node.Stage.Board.Remove(this);

    private protected abstract void Draw(SKCanvas canvas, in Matrix3x2 worldToCanvas, Color tint);
}
