using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Board;

using Engine.Assets.Sprites;
using Engine.Frame;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Runtime.Witness;
using Engine.Scene;

/// <summary>The running cameras, renderers and colliders of a stage; draws what the camera sees, and picks.</summary>
internal sealed class Board
{
    // Beyond this many places moved for each renderer, an order that changed that much is sorted afresh.
    private const int MostShiftsPerRenderer = 4;

    private readonly List<Visible> visible = [];
    private readonly HashSet<Renderer> running = [];

    // Every renderer, those drawn last in the order they were drawn: the next frame's order is mostly the same.
    private readonly List<(Renderer Renderer, long Arrival)> lastOrder = [];
    private readonly List<int> visiblePlaces = [];
    private Camera? drawingCamera;
    private long lastArrival;

    public List<Camera> Cameras { get; } = [];
    public List<BoxCollider> Colliders { get; } = [];

    public void Add(Renderer renderer)
    {
        if (running.Add(renderer))
            lastOrder.Add((renderer, ++lastArrival));
    }

    public void Remove(Renderer renderer)
    {
        if (!running.Remove(renderer))
            return;
        for (var place = 0; place < lastOrder.Count; place++)
        {
            if (lastOrder[place].Renderer == renderer)
            {
                lastOrder.RemoveAt(place);
                return;
            }
        }
    }

    /// <summary>Finds what the camera sees, in the order of drawing, and returns its fingerprint.</summary>
    public ulong Prepare()
    {
        var hash = new PictureHash();
        drawingCamera = Cameras is [var camera, ..] ? camera : null;
        if (drawingCamera is null)
            return hash.Value;

        var view = drawingCamera.View;
        CollectVisible(view, drawingCamera.LayerMask);
        hash.Add(drawingCamera);
        hash.Add(view);
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(visible))
        {
            hash.Add(entry.Renderer);
            hash.Add(entry.ToWorld);
        }
        return hash.Value;
    }

    /// <summary>Draws what was found last onto a canvas that is in screen pixels with y running down.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, DrawSpan.Whole);

    /// <summary>Draws a span of what was found last; the background comes before the first renderer.</summary>
    public void Draw(SKCanvas canvas, in DrawSpan span)
    {
        if (drawingCamera is not { } camera)
        {
            if (span.From > 0)
                return;
            DrawWitness.Current?.Color(canvas, SKColors.Black, SKBlendMode.Src);
            canvas.Clear(SKColors.Black);
            return;
        }

        if (span.From == 0)
        {
            DrawWitness.Current?.Color(canvas, camera.Background.ToSkia(), SKBlendMode.Src);
            canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.Src);
        }
        // Each renderer sets the canvas's whole matrix from this one, rather than saving and restoring around it.
        var screen = canvas.TotalMatrix;
        var worldToCanvas = WorldToCanvas(screen, camera.View);
        var to = Math.Min(span.To, visible.Count);
        for (var place = span.From; place < to; place++)
        {
            if (!span.Takes(place))
                continue;
            var stretched = SpriteBitmaps.StretchedHandedOut;
            visible[place].Renderer.Draw(canvas, worldToCanvas, alpha: 1);
            span.Witness(visible[place].Renderer, stretched);
        }
        canvas.SetMatrix(screen);
    }

    // How a renderer that shows nothing of itself looks, whatever it does.
    private const ulong Hidden = 0x6A09E667F3BCC909;

    // Far enough out that the pixel which filtering may reach past a draw's edge is off the picture too.
    private const float OffThePicture = 8;

    /// <summary>How many renderers were found last.</summary>
    public int Count => drawingCamera is null ? 0 : visible.Count;

    /// <summary>
    /// Notes what was found last as <see cref="Draw(SKCanvas)"/> would draw it on this canvas: the camera with what holds for
    /// the whole frame, and each renderer with the pixels that it may touch.
    /// </summary>
    /// <param name="covered">
    /// Rectangles of the canvas's pixels that what is drawn over the board leaves wholly covered: a renderer that lies
    /// within one shows nothing of itself, however it changes.
    /// </param>
    public void Note(ChangedArea area, SKCanvas canvas, ref PictureHash setting, IReadOnlyList<Rect> covered)
    {
        if (drawingCamera is not { } camera)
            return;
        setting.Add(camera);
        setting.Add(camera.View);
        var worldToCanvas = WorldToCanvas(canvas.TotalMatrix, camera.View);
        var bounds = canvas.DeviceClipBounds;
        var picture = new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(visible))
        {
            var pixels = entry.Renderer.ReachInWorld?.Transformed(worldToCanvas);
            var look = new PictureHash();
            if (pixels is { } reach && IsCovered(reach, picture, covered))
            {
                // It touches no pixel that shows, wherever it moves: none of the picture need be drawn again for it.
                look.Add(Hidden);
                pixels = new Rect(picture.X - OffThePicture, picture.Y - OffThePicture, 0, 0);
            }
            else
            {
                look.Add(entry.Renderer);
                look.Add(entry.ToWorld);
            }
            area.Note(
                entry.Renderer,
                look.Value,
                pixels,
                isTurned: entry.Renderer is SpriteRenderer && CanvasMatrix.IsTurned(entry.ToWorld)
            );
        }
    }

    // Only what falls on the picture can show.
    private static bool IsCovered(Rect pixels, Rect picture, IReadOnlyList<Rect> covered)
    {
        if (covered.Count == 0)
            return false;
        // With the pixel that filtering and antialiasing may reach past a draw's edge.
        var (min, max) = (
            Vector2.Max(pixels.Min - Vector2.One, picture.Min),
            Vector2.Min(pixels.Max + Vector2.One, picture.Max)
        );
        if (!Vector2.LessThanAll(min, max))
            return false;
        for (var index = 0; index < covered.Count; index++)
        {
            var cover = covered[index];
            if (Vector2.LessThanOrEqualAll(cover.Min, min) && Vector2.LessThanOrEqualAll(max, cover.Max))
                return true;
        }
        return false;
    }

    private static Matrix3x2 WorldToCanvas(in SKMatrix screen, Rect view)
    {
        var scaled = CanvasMatrix.Concat(
            CanvasMatrix.From(screen),
            Matrix3x2.CreateScale(Screen.Width / view.Width, -Screen.Height / view.Height)
        );
        return CanvasMatrix.Concat(scaled, Matrix3x2.CreateTranslation(-view.X, -view.Max.Y));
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

    // Taken in the order of the frame before, what is seen is nearly always in order already, or a few places off.
    private void CollectVisible(Rect view, int layerMask)
    {
        visible.Clear();
        visiblePlaces.Clear();
        for (var place = 0; place < lastOrder.Count; place++)
        {
            var (renderer, arrival) = lastOrder[place];
            if (IsIn(layerMask, renderer.Node) && renderer.MayShowIn(view))
            {
                visible.Add(new Visible(renderer, arrival));
                visiblePlaces.Add(place);
            }
        }
        if (!SortNearlySorted(CollectionsMarshal.AsSpan(visible)))
            return;
        for (var index = 0; index < visible.Count; index++)
            lastOrder[visiblePlaces[index]] = (visible[index].Renderer, visible[index].Arrival);
    }

    /// <summary>An insertion sort, which gives way to a full sort once the order has moved too far.</summary>
    /// <returns>Whether anything moved.</returns>
    private static bool SortNearlySorted(Span<Visible> entries)
    {
        var (moved, shiftsLeft) = (false, MostShiftsPerRenderer * entries.Length);
        for (var next = 1; next < entries.Length; next++)
        {
            if (entries[next - 1].CompareTo(entries[next]) <= 0)
                continue;
            var entry = entries[next];
            var at = next;
            for (; at > 0 && entries[at - 1].CompareTo(entry) > 0 && shiftsLeft > 0; at--, shiftsLeft--)
                entries[at] = entries[at - 1];
            entries[at] = entry;
            moved = true;
            if (shiftsLeft == 0)
            {
                entries.Sort();
                return true;
            }
        }
        return moved;
    }

    /// <summary>A renderer that is to be drawn, ordered from back to front, with its place as it was found.</summary>
    private readonly struct Visible(Renderer renderer, long arrival) : IComparable<Visible>
    {
        private readonly int layer = renderer.SortingRank;
        private readonly int order = renderer.SortingOrder;
        public Renderer Renderer { get; } = renderer;
        public long Arrival { get; } = arrival;
        public Matrix3x2 ToWorld { get; } = renderer.Node.FlatToWorld;

        // The board's z is the flat matrix's second coordinate of translation.
        private float Lowness => -ToWorld.M32;

        // Spelt out, as a tuple's comparison asks a comparer for each of its items, and this sorts every frame.
        public int CompareTo(Visible other)
        {
            var byLayer = layer.CompareTo(other.layer);
            if (byLayer != 0)
                return byLayer;
            var byOrder = order.CompareTo(other.order);
            if (byOrder != 0)
                return byOrder;
            var byLowness = Lowness.CompareTo(other.Lowness);
            return byLowness != 0 ? byLowness : Arrival.CompareTo(other.Arrival);
        }
    }
}
