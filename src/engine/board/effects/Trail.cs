using SkiaSharp;

namespace Engine.Board.Effects;

using Engine.Assets.Sprites;
using Engine.Curves;
using Engine.Primitives;

/// <summary>A tapering ribbon along the way that the node has just come.</summary>
public sealed class Trail() : Renderer(SortingLayers.Effect)
{
    private const float ShortestStep = 0.01f;

    // The ribbon is three strips side by side, and the outer two fade out: triangles have no soft edge of their own.
    private static readonly (float Offset, float Alpha)[] Edges = [(-0.6f, 0), (-0.35f, 1), (0.35f, 1), (0.6f, 0)];

    private readonly List<(Vector2 Position, float Born)> points = [];
    private float now;

    /// <summary>The seconds that a point of the ribbon lasts.</summary>
    public float Time { get; set; } = 0.25f;
    public float Width { get; set; } = 0.3f;

    public Curve? AlphaOverLife { get; set; }
    public Gradient? ColorOverLife { get; set; }

    public void Clear()
    {
        if (points.Count > 1)
            MarkShown();
        points.Clear();
    }

    internal override bool MayShowIn(Rect view) => points.Count > 1;

    protected override void OnActivate()
    {
        base.OnActivate();
        Clear();
    }

    protected override void AfterFrame()
    {
        var wasShowing = points.Count > 1;
        var position = Node.FlatToWorld.Translation;
        if (points is [var resting])
            points[0] = (resting.Position, now);
        now += Engine.Runtime.Time.Delta;
        if (points is not [.., var head] || Vector2.Distance(head.Position, position) > ShortestStep)
            points.Add((position, now));
        while (points.Count > 1 && now - points[1].Born >= Time)
            points.RemoveAt(0);
        // A ribbon of two points or more fades as it ages, even where the node stands still.
        if (wasShowing || points.Count > 1)
            MarkShown();
    }

    private protected override void Draw(SKCanvas canvas, in Matrix3x2 worldToCanvas, Color tint)
    {
        CanvasMatrix.Set(canvas, worldToCanvas);
        for (var index = 1; index < points.Count; index++)
        {
            for (var edge = 1; edge < Edges.Length; edge++)
                QuadBatch.Add(At(index - 1, edge - 1), At(index - 1, edge), At(index, edge), At(index, edge - 1));
        }
        QuadBatch.Flush(canvas, bitmap: null, image: null, Blend);

        Corner At(int index, int edge) => CornerAt(index, Edges[edge], tint);
    }

    private Corner CornerAt(int index, (float Offset, float Alpha) edge, Color tint)
    {
        var progress = Math.Min((now - points[index].Born) / Time, 1);
        var along = points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        var sideways = along == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(-along.Y, along.X));
        var width = Width * MathF.Abs(Node.WorldScale.X) * (1 - progress);
        var corner = points[index].Position + sideways * width * edge.Offset;

        var color = tint * (ColorOverLife?.At(progress) ?? Color.White);
        var alpha = color.A * edge.Alpha * (AlphaOverLife?.At(progress) ?? 1);
        return new Corner(corner, Vector2.Zero, color.WithAlpha(alpha));
    }
}
