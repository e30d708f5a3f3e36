/*
 * Renders one small scene and checks what the stage reports to the witness of its draws. The
 * constructor places a camera and puts the recorder in the static DrawWitness.Current, so it must
 * run before the render, and Dispose takes the recorder out again. During Stage.Render the
 * recorder's methods are called with each draw and keep what the test then asserts on.
 */
using SkiaSharp;

namespace Engine.Tests;

using Engine.Board;
using Engine.Primitives;
using Engine.Runtime.Witness;
using Engine.Scene;

/// <summary>What a witness of the frames is told of their draws.</summary>
public sealed class DrawWitnessTests : ContentTest, IDisposable
{
    private readonly Draws draws = new();

    public DrawWitnessTests()
    {
        new Node("camera").Add(new Camera { Size = 9.6f, Background = new Color(0, 0, 1, 1) });
        DrawWitness.Current = draws;
    }

    /// <summary>
    /// Hides the base method, and the class names IDisposable again so that a call through the
    /// interface lands here. The witness is static: left in place, it would go on being told of the
    /// frames of later tests.
    /// </summary>
    public new void Dispose()
    {
        DrawWitness.Current = null;
        base.Dispose();
    }

    [Fact]
    public void A_frame_is_told_draw_by_draw_with_where_it_lands_and_how_it_is_tinted()
    {
        Make(
            """
            layer: 6
            SpriteRenderer: { sprite: white, color: '#ff0000' }
            ParticleEmitter: { sprite: white, loop: true, rate: 20, life: 1 }
            """
        );
        // The emitter needs stage time to have particles; the last assertion fails if it draws no
        // triangle.
        for (var frame = 0; frame < 10; frame++)
            Stage.Step();

        using var picture = Stage.Render(0.1f);

        // The order is part of the check: the background first, then the sprite, then the
        // particles.
        Assert.Equal(["color", "image", "triangles"], draws.Kinds);
        Assert.Equal(new SKColor(0, 0, 255), draws.Background);
        Assert.Equal(new ColorFilterRecipe(new SKColor(255, 0, 0), SKBlendMode.Modulate), draws.SpriteTint);
        // One board unit is 100 screen pixels, and the picture is a tenth of the screen.
        Assert.Equal(10, draws.SpriteArea.Width, 0.5f);
        // The camera's size is half its height: 2 × 9.6 units at 10 pixels each make the 192
        // pixels.
        Assert.Equal(new SKRectI(0, 0, 108, 192), draws.Clip);
        Assert.True(draws.Corners > 0 && draws.Corners % 3 == 0);
    }

    private sealed class Draws : IDrawWitness
    {
        /// <summary>
        /// Kinds grows with each call, while the other properties keep only the last draw of their
        /// sort.
        /// </summary>
        public List<string> Kinds { get; } = [];
        public SKColor Background { get; private set; }
        public ColorFilterRecipe? SpriteTint { get; private set; }
        public SKRect SpriteArea { get; private set; }
        public SKRectI Clip { get; private set; }
        public int Corners { get; private set; }

        public void Image(SKCanvas canvas, SKImage image, SKRect target, SKPaint? paint)
        {
            Kinds.Add("image");
            SpriteTint = paint?.ColorFilter is { } filter ? ColorFilterRecipe.Of(filter) : null;
            // Mapped while the call lasts, because the canvas's matrix holds for this draw and may
            // be another one afterwards.
            SpriteArea = canvas.TotalMatrix.MapRect(target);
            Clip = canvas.DeviceClipBounds;
        }

        public void NinePatch(SKCanvas canvas, SKImage image, SKRectI middle, SKRect target, SKPaint? paint) =>
            Kinds.Add("nine-patch");

        public void Rect(SKCanvas canvas, SKRect area, SKPaint paint) => Kinds.Add("rect");

        public void Color(SKCanvas canvas, SKColor color, SKBlendMode blend)
        {
            Kinds.Add("color");
            Background = color;
        }

        public void Triangles(
            SKCanvas canvas,
            SKImage? image,
            ReadOnlySpan<Vector2> positions,
            ReadOnlySpan<Vector2> pixels,
            ReadOnlySpan<uint> colors,
            SKBlendMode blend
        )
        {
            Kinds.Add("triangles");
            Corners = positions.Length;
        }
    }
}
