using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Board.Effects;

using Engine.Primitives;
using Engine.Runtime.Witness;

/// <summary>A corner of a quad: where it is, which pixel of the bitmap it shows, and its tint.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Pixel, Color Color);

/// <summary>Gathers quads and draws them in one call, which costs about as much as one quad drawn alone.</summary>
internal static class QuadBatch
{
    private static readonly List<Vector2> Positions = [];
    private static readonly List<Vector2> Pixels = [];
    private static readonly List<uint> Colors = [];
    private static readonly SKPaint Paint = new();

    /// <summary>Takes the corners in order round the quad.</summary>
    public static void Add(in Corner first, in Corner second, in Corner third, in Corner fourth)
    {
        foreach (ref readonly var corner in (ReadOnlySpan<Corner>)[first, second, third, first, third, fourth])
        {
            Positions.Add(corner.Position);
            Pixels.Add(corner.Pixel);
            Colors.Add((uint)corner.Color.ToSkia());
        }
    }

    /// <summary>Draws what has been gathered, with a bitmap or in its plain colours.</summary>
    /// <param name="bitmap">The image, as a shader.</param>
    public static void Flush(SKCanvas canvas, SKShader? bitmap, SKImage? image, Blend blend)
    {
        if (Positions.Count == 0)
            return;

        DrawWitness.Current?.Triangles(
            canvas,
            image,
            CollectionsMarshal.AsSpan(Positions),
            CollectionsMarshal.AsSpan(Pixels),
            CollectionsMarshal.AsSpan(Colors),
            blend.ToSkia()
        );
        (Paint.Shader, Paint.BlendMode, Paint.Color) = (bitmap, blend.ToSkia(), SKColors.White);
        SkiaTriangles.Draw(
            canvas,
            CollectionsMarshal.AsSpan(Positions),
            CollectionsMarshal.AsSpan(Pixels),
            CollectionsMarshal.AsSpan(Colors),
            Paint
        );

        Positions.Clear();
        Pixels.Clear();
        Colors.Clear();
    }
}
