using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Board.Effects;

/// <summary>
/// Draws a list of textured, tinted triangles through Skia's own entry points, because the wrapper round them
/// allocates for every draw and takes only whole arrays.
/// </summary>
public static class SkiaTriangles
{
    private const string Skia = "libSkiaSharp";

    /// <summary>Draws the triangles, three corners each, with the paint's shader tinted by each corner's colour.</summary>
    public static void Draw(
        SKCanvas canvas,
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> pixels,
        ReadOnlySpan<uint> colors,
        SKPaint paint
    )
    {
        if (positions.IsEmpty)
            return;
        var vertices = MakeVertices(
            SKVertexMode.Triangles,
            positions.Length,
            in positions[0],
            in pixels[0],
            in colors[0],
            indexCount: 0,
            indices: 0
        );
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        SKVertexMode mode,
        int count,
        in Vector2 positions,
        in Vector2 pixels,
        in uint colors,
        int indexCount,
        nint indices
    );

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode tinting, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);
}
