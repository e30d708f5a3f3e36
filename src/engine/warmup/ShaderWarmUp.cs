using SkiaSharp;

namespace Engine.Warmup;

using Engine.Assets.Sprites;
using Engine.Board;
using Engine.Board.Effects;
using Engine.Primitives;
using Engine.Ui.Graphics;

/// <summary>
/// One small sample of every draw state that the game meets. A graphics driver compiles a shader the first time that
/// it meets one, and that should happen behind the loading screen, not as a window opens or an arrow hits.
/// </summary>
public sealed class ShaderWarmUp : IDisposable
{
    private const float ClipRadius = 3;

    // The interface's scale in a window 960 pixels high, on a node scaled by 0.9. Mapped by it, a rounded clip's
    // corners come out a hair apart, and Skia takes a shader for four corners of their own: the range diagram on a
    // hero's page meets it at most window sizes. As there, the picture reaches past the clip and is not drawn at its
    // bitmap's own size.
    internal const float InterfaceScale = 0.45f;
    internal const float ClipRadiusAtInterfaceScale = 6;
    internal static readonly SKRect ClipAtInterfaceScale = SKRect.Create(20, 20);
    private static readonly SKRect PictureAtInterfaceScale = SKRect.Create(20, 24);

    // A software driver compiles apart each way in which a bitmap's sides may be powers of two, and Skia samples a
    // plain picture that falls on whole pixels, unscaled, in another way than one between pixels. A colour filter
    // makes the place no matter; a sliced picture is one state whatever its alpha or place. Turning a picture
    // changes nothing. Rows that the game never draws are left out: a state costs 15 to 100 ms on the first run.
    private static readonly Sample[] Samples =
    [
        new(Kind.Picture, Sides.Neither),
        new(Kind.Picture, Sides.Neither, Translucent: true),
        new(Kind.Picture, Sides.Neither, BetweenPixels: true),
        new(Kind.Picture, Sides.Neither, BetweenPixels: true, Translucent: true),
        new(Kind.Picture, Sides.Width),
        new(Kind.Picture, Sides.Width, Translucent: true),
        new(Kind.Picture, Sides.Width, BetweenPixels: true),
        new(Kind.Picture, Sides.Width, BetweenPixels: true, Translucent: true),
        new(Kind.Picture, Sides.Height),
        new(Kind.Picture, Sides.Height, Translucent: true),
        new(Kind.Picture, Sides.Height, BetweenPixels: true),
        new(Kind.Picture, Sides.Height, BetweenPixels: true, Translucent: true),
        new(Kind.Picture, Sides.Both),
        new(Kind.Picture, Sides.Both, BetweenPixels: true),
        new(Kind.Picture, Sides.Both, BetweenPixels: true, Translucent: true),
        new(Kind.Picture, Sides.Neither, Filter.Tint),
        new(Kind.Picture, Sides.Neither, Filter.Tint, Translucent: true),
        new(Kind.Picture, Sides.Neither, Filter.Silhouette),
        new(Kind.Picture, Sides.Neither, Filter.Silhouette, Translucent: true),
        new(Kind.Picture, Sides.Neither, Filter.Grey),
        new(Kind.Picture, Sides.Neither, Filter.Grey, Translucent: true),
        new(Kind.Picture, Sides.Width, Filter.Tint),
        new(Kind.Picture, Sides.Width, Filter.Tint, Translucent: true),
        new(Kind.Picture, Sides.Width, Filter.Silhouette, Translucent: true),
        new(Kind.Picture, Sides.Height, Filter.Tint),
        new(Kind.Picture, Sides.Height, Filter.Tint, Translucent: true),
        new(Kind.Picture, Sides.Height, Filter.Silhouette, Translucent: true),
        new(Kind.Picture, Sides.Both, Filter.Tint),
        new(Kind.Picture, Sides.Both, Filter.Tint, Translucent: true),
        new(Kind.Picture, Sides.Both, Filter.Silhouette, Translucent: true),
        new(Kind.Picture, Sides.Neither, InRoundedClip: true),
        new(Kind.Picture, Sides.Neither, InRoundedClip: true, BetweenPixels: true),
        new(Kind.Picture, Sides.Neither, InRoundedClip: true, AtInterfaceScale: true),
        new(Kind.Sliced, Sides.Neither),
        new(Kind.Sliced, Sides.Neither, Filter.Tint),
        new(Kind.Sliced, Sides.Height),
        new(Kind.Sliced, Sides.Height, Filter.Tint),
        new(Kind.Sliced, Sides.Height, Filter.Grey),
        new(Kind.Sliced, Sides.Both),
        new(Kind.Particles, Sides.Neither),
        new(Kind.Particles, Sides.Width),
        new(Kind.Particles, Sides.Height),
        new(Kind.Particles, Sides.Both),
        new(Kind.Ribbon),
        new(Kind.Fill, Translucent: true),
    ];

    private readonly Sprite[] sprites =
    [
        SpriteOfSize(9, 9), // Sides.Neither
        SpriteOfSize(8, 9), // Sides.Width
        SpriteOfSize(9, 8), // Sides.Height
        SpriteOfSize(8, 8), // Sides.Both
    ];

    private readonly Brush brush = new();
    private readonly SKPaint paint = new();
    private int next;

    /// <summary>What is drawn, and with which of the engine's calls.</summary>
    private enum Kind
    {
        Picture,
        Sliced,
        Particles,
        Ribbon,
        Fill,
    }

    /// <summary>Which sides of the bitmap are a power of two.</summary>
    private enum Sides
    {
        Neither,
        Width,
        Height,
        Both,
    }

    private enum Filter
    {
        None,
        Tint,
        Silhouette,
        Grey,
    }

    /// <summary>
    /// Draws the next sample in the canvas's corner, to be flushed and painted over. False once all are done.
    /// </summary>
    public bool IsDone => next == Samples.Length;

    public bool DrawNext(SKCanvas canvas)
    {
        if (next == Samples.Length)
            return false;
        Draw(canvas, Samples[next++]);
        return true;
    }

    public void Dispose()
    {
        brush.Dispose();
        paint.Dispose();
    }

    private static Sprite SpriteOfSize(int width, int height) =>
        new(DocumentOfSize(width, height), HeaderOfSize(width, height));

    internal static string DocumentOfSize(int width, int height) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" data-border="2">
              <rect width="{width}" height="{height}" rx="3"/>
            </svg>
            """;

    // What the document says of its sprite, so that the XML reader need not load to read it at start.
    internal static SvgHeader HeaderOfSize(int width, int height) =>
        new(new Vector2(width, height), new Vector2(0.5f), SvgHeader.DefaultPixelsPerUnit, new Insets(2, 2, 2, 2));

    private static SKColorFilter? Create(Filter filter) =>
        filter switch
        {
            Filter.Tint => ColorFilters.Create(ColorEffect.None, Color.Red),
            Filter.Silhouette => ColorFilters.Create(ColorEffect.Silhouette, Color.Red),
            Filter.Grey => ColorFilters.Create(ColorEffect.Grey, Color.White),
            _ => null,
        };

    private void Draw(SKCanvas canvas, Sample sample)
    {
        var sprite = sprites[(int)sample.Sides];
        var offset = sample.BetweenPixels ? 0.5f : 0;
        var area = SKRect.Create(offset, offset, sprite.Width, sprite.Height);
        using var filter = Create(sample.Filter);
        paint.Color = Color.White.WithAlpha(sample.Translucent ? 0.5f : 1).ToSkia();
        paint.ColorFilter = filter;

        canvas.Save();
        if (sample.AtInterfaceScale)
        {
            canvas.Scale(InterfaceScale);
            brush.Begin(canvas);
            brush.Clip(ClipAtInterfaceScale, ClipRadiusAtInterfaceScale);
            area = PictureAtInterfaceScale;
        }
        else if (sample.InRoundedClip)
        {
            brush.Begin(canvas);
            brush.Clip(SKRect.Create(sprite.Width, sprite.Height), ClipRadius);
        }
        switch (sample.Kind)
        {
            case Kind.Picture:
                sprite.Draw(canvas, area, paint);
                break;
            case Kind.Sliced:
                sprite.Draw(canvas, area, paint, sliced: true);
                break;
            case Kind.Particles:
                DrawQuad(canvas, sprite.Size, sprite.ShaderFor(canvas, sprite.Size));
                break;
            case Kind.Ribbon:
                DrawQuad(canvas, sprite.Size, bitmap: null);
                break;
            case Kind.Fill:
                canvas.DrawRect(area, paint);
                break;
        }
        canvas.Restore();
        paint.ColorFilter = null;
    }

    // Reduced, as particles are drawn from a bitmap made for their largest size.
    private static void DrawQuad(SKCanvas canvas, Vector2 size, (SKShader Shader, SKImage Image, Vector2 Size)? bitmap)
    {
        QuadBatch.Add(At(0, 0), At(size.X, 0), At(size.X, size.Y), At(0, size.Y));
        canvas.Save();
        canvas.Scale(0.9f);
        QuadBatch.Flush(canvas, bitmap?.Shader, bitmap?.Image, Blend.Normal);
        canvas.Restore();

        static Corner At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), Color.Red.WithAlpha(0.5f));
    }

    /// <summary>One draw state: the way of drawing, the bitmap's shape, the colour filter, and where it falls.</summary>
    private readonly record struct Sample(
        Kind Kind,
        Sides Sides = Sides.Neither,
        Filter Filter = Filter.None,
        bool Translucent = false,
        bool BetweenPixels = false,
        bool InRoundedClip = false,
        bool AtInterfaceScale = false
    );
}
