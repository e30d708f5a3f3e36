using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>The running cameras, renderers and colliders of a stage; draws what the camera sees, and picks.</summary>
internal sealed class Board
{
    private readonly List<Visible> visible = [];
    private readonly Dictionary<Renderer, long> arrivals = [];
    private static readonly SKPaint Background = new() { BlendMode = SKBlendMode.Src };
    private long lastArrival;

    public List<Camera> Cameras { get; } = [];
    public List<BoxCollider> Colliders { get; } = [];

    public void Add(Renderer renderer) => arrivals[renderer] = ++lastArrival;

    public void Remove(Renderer renderer) => arrivals.Remove(renderer);

    /// <summary>Draws onto a canvas that is in screen pixels with y running down.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (Cameras is not [var camera, ..])
        {
            canvas.Clear(SKColors.Black);
            return;
        }

        var view = camera.View;
        CollectVisible(view, camera.LayerMask);
        // The screen's rectangle rather than the whole canvas, so that a recording of the frame knows where it lands.
        Background.Color = camera.Background.ToSkia();
        canvas.DrawRect(SKRect.Create(Screen.Width, Screen.Height), Background);
        canvas.Save();
        canvas.Scale(Screen.Width / view.Width, -Screen.Height / view.Height);
        canvas.Translate(-view.X, -view.Max.Y);
        foreach (var entry in visible)
            entry.Renderer.Draw(canvas, alpha: 1);
        canvas.Restore();
    }

    /// <summary>The highest collider over a point; among equally high ones, the one whose middle is nearest.</summary>
    public Node? Pick(Vector2 point, int layerMask) =>
        Colliders
            .Where(collider => IsIn(layerMask, collider.Node) && collider.Contains(point))
            .OrderByDescending(collider => collider.Node.Position.Y)
            .ThenBy(collider => Vector2.DistanceSquared(collider.WorldCenter, point))
            .FirstOrDefault()
            ?.Node;

    private static bool IsIn(int layerMask, Node node) => (layerMask & 1 << node.Layer) != 0;

    private void CollectVisible(Rect view, int layerMask)
    {
        visible.Clear();
        foreach (var (renderer, arrival) in arrivals)
        {
            if (IsIn(layerMask, renderer.Node) && renderer.MayShowIn(view))
                visible.Add(new Visible(renderer, arrival));
        }
        CollectionsMarshal.AsSpan(visible).Sort();
    }

    /// <summary>A renderer that is to be drawn, ordered from back to front.</summary>
    private readonly struct Visible(Renderer renderer, long arrival) : IComparable<Visible>
    {
        private readonly (int Layer, int Order, float Lowness, long Arrival) depth = (
            renderer.SortingRank,
            renderer.SortingOrder,
            -renderer.Node.Position.Z,
            arrival
        );

        public Renderer Renderer { get; } = renderer;

        public int CompareTo(Visible other) => depth.CompareTo(other.depth);
    }
}
