using SkiaSharp;

namespace Engine;

/// <summary>
/// One small sample of every way in which the engine draws. A graphics driver compiles a shader the first time that it
/// meets one, and that should happen behind the loading screen, not as a window opens or an arrow hits.
/// </summary>
public sealed class ShaderWarmUp
{
    // No power of two, as few real bitmaps are: a software driver compiles the two cases apart.
    private const float Side = 10;

    private static readonly SKRect PixelAligned = SKRect.Create(Side, Side);
    private static readonly SKRect Stretched = SKRect.Create(0.5f, 0.5f, 1.1f * Side, 1.1f * Side);

    private readonly Queue<Action<SKCanvas>> samples = [];
    private readonly Sprite sprite = new(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" data-border="2"><circle cx="5" cy="5" r="5"/></svg>
        """
    );

    public ShaderWarmUp()
    {
        foreach (var alpha in (float[])[1, 0.5f])
        {
            samples.Enqueue(canvas =>
                canvas.DrawRect(PixelAligned, TintPaint.For(Color.White.WithAlpha(alpha), Blend.Normal))
            );
            AddPictures(() => TintPaint.For(Color.White.WithAlpha(alpha), Blend.Normal));
            AddPictures(() => TintPaint.For(Color.Red.WithAlpha(alpha), Blend.Normal));
            AddPictures(() => TintPaint.For(Color.Red.WithAlpha(alpha), Blend.Normal, silhouette: true));
            AddPictures(() => Greyed(alpha));
        }
        foreach (var blend in Enum.GetValues<Blend>())
        {
            samples.Enqueue(canvas => DrawQuad(canvas, null, blend));
            samples.Enqueue(canvas => DrawQuad(canvas, sprite.ShaderFor(canvas, new Vector2(Side)).Shader, blend));
        }
    }

    /// <summary>
    /// Draws the next sample in the canvas's corner, to be flushed and painted over. False once all are done.
    /// </summary>
    public bool DrawNext(SKCanvas canvas)
    {
        if (!samples.TryDequeue(out var sample))
            return false;
        sample(canvas);
        return true;
    }

    private static SKPaint Greyed(float alpha) =>
        new()
        {
            Color = Color.White.WithAlpha(alpha).ToSkia(),
            ColorFilter = ColorFilters.Create(ColorEffect.Grey, Color.White),
        };

    private static void DrawQuad(SKCanvas canvas, SKShader? bitmap, Blend blend)
    {
        QuadBatch.Add(At(0, 0), At(Side, 0), At(Side, Side), At(0, Side));
        canvas.Save();
        canvas.Scale(0.9f);
        QuadBatch.Flush(canvas, bitmap, blend);
        canvas.Restore();

        static Corner At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), Color.Red.WithAlpha(0.5f));
    }

    private void AddPictures(Func<SKPaint> paint)
    {
        samples.Enqueue(canvas => sprite.Draw(canvas, PixelAligned, paint()));
        samples.Enqueue(canvas => sprite.Draw(canvas, Stretched, paint()));
        samples.Enqueue(canvas => sprite.Draw(canvas, Stretched, paint(), sliced: true));
    }
}
