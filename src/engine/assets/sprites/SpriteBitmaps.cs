using SkiaSharp;

namespace Engine;

/// <summary>
/// The bitmaps of one sprite. While its size is changing, a bitmap that is roughly right is stretched; once the size
/// holds still, it gets an exact one. All sprites share one memory budget, kept by dropping the longest unused.
/// </summary>
internal sealed class SpriteBitmaps(Lazy<SKPicture> picture)
{
    private const int BudgetInScreens = 6;
    private const int BytesPerPixel = 4;
    private const int MostPerSprite = 10;
    private const int PixelsPerBand = 20_000;
    private const float ShortestSide = 8;
    private const float LongestSide = 4096;
    private const float MostEnlarged = 1.15f;
    private const float MostReduced = 2;
    private const float RoomToGrow = 1.4f;
    private const float SharpWithin = 0.04f;
    private const long SettleMilliseconds = 200;

    private static readonly List<Bitmap> Everyones = [];
    private static long bytesHeld;
    private static long budgetBytes = long.MaxValue;

    private readonly List<Bitmap> own = [];

    public int Made { get; private set; }

    /// <summary>A larger window needs larger bitmaps for the same pictures.</summary>
    public static void FitBudgetTo(SKSize screen) =>
        budgetBytes = (long)(screen.Width * screen.Height) * BytesPerPixel * BudgetInScreens;

    public Bitmap For(Vector2 pixels)
    {
        var wanted = Limit(pixels);
        var now = Environment.TickCount64;
        var bitmap = Nearest(wanted);
        if (bitmap is null)
            bitmap = Make(IsGrowingTo(wanted, now) ? Limit(wanted * RoomToGrow) : wanted, now);
        else if (bitmap.HasSettledAt(pixels, now) && Mismatch(bitmap.Size, wanted) > SharpWithin)
            bitmap = Make(wanted, now);

        bitmap.LastUsed = now;
        return bitmap;
    }

    private static Vector2 Limit(Vector2 pixels) =>
        Vector2.Round(Vector2.MinNumber(Vector2.MaxNumber(pixels, new(ShortestSide)), new(LongestSide)));

    private static float Mismatch(Vector2 size, Vector2 wanted)
    {
        var error = Vector2.Abs(size - wanted) / wanted;
        return MathF.Max(error.X, error.Y);
    }

    private Bitmap? Nearest(Vector2 wanted)
    {
        Bitmap? nearest = null;
        foreach (var bitmap in own)
        {
            var fits =
                Vector2.LessThanOrEqualAll(wanted, bitmap.Size * MostEnlarged)
                && Vector2.LessThanOrEqualAll(bitmap.Size, wanted * MostReduced);
            if (fits && (nearest is null || Mismatch(bitmap.Size, wanted) < Mismatch(nearest.Size, wanted)))
                nearest = bitmap;
        }
        return nearest;
    }

    private bool IsGrowingTo(Vector2 wanted, long now) =>
        own is [.., var newest]
        && now - newest.LastUsed < SettleMilliseconds
        && Vector2.LessThanAll(newest.Size, wanted);

    private Bitmap Make(Vector2 size, long now)
    {
        var bitmap = new Bitmap(this, Rasterise(size), size);
        bytesHeld += bitmap.Bytes;
        while (own.Count >= MostPerSprite && TryDropLongestUnused(own, now)) { }
        while (bytesHeld > budgetBytes && TryDropLongestUnused(Everyones, now)) { }

        own.Add(bitmap);
        Everyones.Add(bitmap);
        Made++;
        return bitmap;
    }

    // What is on the screen stays, limits or not: it would only be made again in the next frame.
    private static bool TryDropLongestUnused(List<Bitmap> candidates, long now)
    {
        var bitmap = candidates.MinBy(candidate => candidate.LastUsed);
        if (bitmap is null || now - bitmap.LastUsed < SettleMilliseconds)
            return false;

        bitmap.Owner.own.Remove(bitmap);
        Everyones.Remove(bitmap);
        bytesHeld -= bitmap.Bytes;
        bitmap.Dispose();
        return true;
    }

    // A faulty picture may first be noticed here, in the middle of a frame. It is logged and stays blank.
    private SKImage Rasterise(Vector2 size)
    {
        using var pixels = new SKBitmap((int)size.X, (int)size.Y);
        pixels.Erase(SKColors.Transparent);
        EngineLog.Guard(() => DrawInBands(picture.Value, pixels));
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    // A backdrop takes one core longer than a frame lasts.
    private static void DrawInBands(SKPicture picture, SKBitmap target)
    {
        var bands = Math.Clamp(target.Width * target.Height / PixelsPerBand, 1, Environment.ProcessorCount);
        Parallel.For(
            0,
            bands,
            band =>
            {
                using var canvas = new SKCanvas(target);
                canvas.ClipRect(
                    new SKRect(0, target.Height * band / bands, target.Width, target.Height * (band + 1) / bands)
                );
                canvas.Scale(target.Width / picture.CullRect.Width, target.Height / picture.CullRect.Height);
                canvas.DrawPicture(picture);
            }
        );
    }

    /// <summary>The sprite rasterised at one size.</summary>
    internal sealed class Bitmap(SpriteBitmaps owner, SKImage image, Vector2 size) : IDisposable
    {
        private static readonly SKSamplingOptions AnySize = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

        private SKShader? shader;
        private Vector2 shownAt;
        private long shownSince;

        public SpriteBitmaps Owner { get; } = owner;
        public SKImage Image { get; } = image;
        public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, AnySize);
        public Vector2 Size { get; } = size;
        public long Bytes => (long)(Size.X * Size.Y) * BytesPerPixel;
        public long LastUsed { get; set; }

        public void Dispose()
        {
            shader?.Dispose();
            Image.Dispose();
        }

        public bool HasSettledAt(Vector2 pixels, long now)
        {
            if (Vector2.DistanceSquared(pixels, shownAt) > 1e-4f || now - LastUsed > SettleMilliseconds)
                (shownAt, shownSince) = (pixels, now);
            return now - shownSince >= SettleMilliseconds;
        }
    }
}
