using SkiaSharp;

namespace Engine.Assets.Sprites;

using Engine.Runtime;

/// <summary>
/// The bitmaps of one sprite. While its size is changing, a bitmap that is roughly right is stretched; once the size
/// holds still, it gets an exact one. All sprites share one memory budget, kept by dropping the longest unused.
/// A bitmap drawn through a graphics device is kept there alone: a copy in memory as well would double the budget.
/// </summary>
internal sealed class SpriteBitmaps(SpritePicture picture)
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
    private const float MipmappedShare = 4f / 3;
    private const long SettleMilliseconds = 200;

    private static readonly List<Bitmap> Everyones = [];

    // Bitmaps being filled on other threads, for a canvas that records its draws and plays them afterwards.
    private static readonly List<Task> Filling = [];
    private static bool fillsLater;
    private static long bytesHeld;
    private static long budgetBytes = long.MaxValue;

    private readonly List<Bitmap> own = [];

    // A bitmap begun on other threads before the sprite was first drawn, for the size that its first draw will likely
    // ask: the first draw takes it if it asks that size, and lets it go otherwise.
    private readonly Lock aheadGate = new();
    private Ahead? ahead;
    private bool asked;

    // A sprite is mostly drawn at the size of the frame before, and the search is the same until its bitmaps change.
    private int ownChanges;
    private (Vector2 Wanted, Place Place, int Changes, Bitmap? Nearest) lastFound;

    public int Made { get; private set; }

    public int TakenAhead { get; private set; }

    /// <summary>A larger window needs larger bitmaps for the same pictures.</summary>
    public static void FitBudgetTo(SKSize screen) =>
        budgetBytes = (long)(screen.Width * screen.Height) * BytesPerPixel * BudgetInScreens;

    /// <param name="device">Where the bitmap is drawn; null for memory.</param>
    /// <param name="mipmapped">
    /// Whether it is also drawn smaller, from its mipmaps. A device must have them made with the bitmap, or it keeps a
    /// second, mipmapped copy of its own; in memory they are made as they are needed.
    /// </param>
    public Bitmap For(Vector2 pixels, GRContext? device, bool mipmapped = false)
    {
        var wanted = Limit(pixels);
        var now = Milliseconds;
        var place = new Place(device, mipmapped && device is not null);
        var bitmap = NearestKnown(wanted, place);
        if (bitmap is null)
            bitmap = Make(IsGrowingTo(wanted, now) ? Limit(wanted * RoomToGrow) : wanted, place, now);
        else if (bitmap.HasSettledAt(pixels, now) && Mismatch(bitmap.Size, wanted) > SharpWithin)
            bitmap = Make(wanted, place, now);

        bitmap.LastUsed = now;
        if (Mismatch(bitmap.Size, wanted) > SharpWithin)
            StretchedHandedOut++;
        return bitmap;
    }

    /// <summary>
    /// Begins, on other threads, the bitmap that the first draw would make at about this many pixels, as that draw
    /// would fill it: the first draw takes it if it asks the same size, waiting for it if it is not filled yet, and
    /// files it in the budget then. Nothing is begun once the sprite has been drawn or a bitmap begun so. Safe on any
    /// thread.
    /// </summary>
    /// <returns>The fill, or null where none was begun.</returns>
    public Task? FillAhead(Vector2 pixels)
    {
        var size = Limit(pixels);
        lock (aheadGate)
        {
            if (asked || ahead is not null)
                return null;
            var target = new SKBitmap((int)size.X, (int)size.Y);
            target.Erase(SKColors.Transparent);
            var drawn = picture;
            // A faulty picture is the first draw's to report, as it draws it again.
            var filled = Task.Run(() =>
            {
                try
                {
                    drawn.Use(read => DrawInBands(read, target));
                    return true;
                }
                catch (Exception)
                {
                    return false;
                }
            });
            ahead = new Ahead(size, target, filled);
            return filled;
        }
    }

    /// <summary>
    /// Has the bitmaps in memory that are made from now on be filled on other threads, side by side, rather than each
    /// as it is asked for: for a canvas that only records its draws, and plays them once <see cref="FinishFills"/>
    /// has returned.
    /// </summary>
    public static void FillLater() => fillsLater = true;

    /// <summary>Waits until every bitmap begun since <see cref="FillLater"/> is filled, and fills the next at once.</summary>
    public static void FinishFills()
    {
        fillsLater = false;
        foreach (var fill in Filling)
            fill.Wait();
        Filling.Clear();
    }

    /// <summary>How many times a bitmap has been handed out stretched: once its size holds, it gets an exact one.</summary>
    public static long StretchedHandedOut { get; private set; }

    /// <summary>How many bitmaps all sprites have made.</summary>
    public static long MadeByAll { get; private set; }

    // The platform's clock, which is the wall clock on the desktop: a headless stage keeps its own time, and its
    // pictures must not depend on how fast the machine steps its frames.
    private static long Milliseconds =>
        StageCore.CurrentOrNull is { } stage ? (long)(stage.Platform.Clock * 1000) : Environment.TickCount64;

    private static Vector2 Limit(Vector2 pixels) =>
        Vector2.Round(Vector2.MinNumber(Vector2.MaxNumber(pixels, new(ShortestSide)), new(LongestSide)));

    private static float Mismatch(Vector2 size, Vector2 wanted)
    {
        var error = Vector2.Abs(size - wanted) / wanted;
        return MathF.Max(error.X, error.Y);
    }

    private Bitmap? NearestKnown(Vector2 wanted, Place place)
    {
        if (lastFound.Wanted != wanted || lastFound.Place != place || lastFound.Changes != ownChanges)
            lastFound = (wanted, place, ownChanges, Nearest(wanted, place));
        return lastFound.Nearest;
    }

    private Bitmap? Nearest(Vector2 wanted, Place place)
    {
        Bitmap? nearest = null;
        foreach (var bitmap in own)
        {
            var fits =
                bitmap.Place.Serves(place)
                && Vector2.LessThanOrEqualAll(wanted, bitmap.Size * MostEnlarged)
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

    private Bitmap Make(Vector2 size, Place place, long now)
    {
        var image = TakeAhead(size) is { } made ? Finish(made, place) : Rasterise(size, place);
        var bitmap = new Bitmap(this, image, size, place);
        bytesHeld += bitmap.Bytes;
        while (own.Count >= MostPerSprite && TryDropLongestUnused(own, now)) { }
        while (bytesHeld > budgetBytes && TryDropLongestUnused(Everyones, now)) { }

        own.Add(bitmap);
        ownChanges++;
        Everyones.Add(bitmap);
        Made++;
        MadeByAll++;
        return bitmap;
    }

    // What is on the screen stays, limits or not: it would only be made again in the next frame.
    private static bool TryDropLongestUnused(List<Bitmap> candidates, long now)
    {
        var bitmap = candidates.MinBy(candidate => candidate.LastUsed);
        if (bitmap is null || now - bitmap.LastUsed < SettleMilliseconds)
            return false;

        bitmap.Owner.own.Remove(bitmap);
        bitmap.Owner.ownChanges++;
        Everyones.Remove(bitmap);
        bytesHeld -= bitmap.Bytes;
        bitmap.Dispose();
        return true;
    }

    // The bitmap begun ahead, where it is of this size; one of another size is let go once its fill has ended.
    private Ahead? TakeAhead(Vector2 size)
    {
        if (Claim() is not { } taken)
            return null;
        if (taken.Size == size)
        {
            TakenAhead++;
            return taken;
        }
        Release(taken);
        return null;
    }

    /// <summary>
    /// Lets the bitmap begun ahead go, once its fill has ended, where no draw has taken it, and begins none after it.
    /// Safe on any thread.
    /// </summary>
    public void LetAheadGo()
    {
        if (Claim() is { } taken)
            Release(taken);
    }

    private Ahead? Claim()
    {
        lock (aheadGate)
        {
            asked = true;
            var taken = ahead;
            ahead = null;
            return taken;
        }
    }

    private static void Release(Ahead taken) =>
        _ = taken.Filled.ContinueWith(_ => taken.Pixels.Dispose(), TaskScheduler.Default);

    // Where the fill ahead failed, the bitmap is filled again as it would have been here, and its fault reported so.
    private SKImage Finish(Ahead made, Place place)
    {
        var (pixels, drawn) = (made.Pixels, picture);
        if (fillsLater && place.Device is null)
        {
            using var shared = pixels.PeekPixels();
            var image = SKImage.FromPixels(shared, (_, _) => pixels.Dispose());
            Filling.Add(
                made.Filled.ContinueWith(
                    filled =>
                    {
                        if (!filled.Result)
                            FillAgain(drawn, pixels);
                    },
                    TaskScheduler.Default
                )
            );
            return image;
        }
        using (pixels)
        {
            if (!made.Filled.Result)
                FillAgain(drawn, pixels);
            return Finish(pixels, place);
        }
    }

    private static void FillAgain(SpritePicture drawn, SKBitmap pixels)
    {
        pixels.Erase(SKColors.Transparent);
        Faults.Guard(() => drawn.Use(read => DrawInBands(read, pixels)));
    }

    // A faulty picture may first be noticed here, in the middle of a frame. It is logged and stays blank.
    private SKImage Rasterise(Vector2 size, Place place)
    {
        if (fillsLater && place.Device is null)
            return RasteriseLater(size);
        using var pixels = new SKBitmap((int)size.X, (int)size.Y);
        pixels.Erase(SKColors.Transparent);
        Faults.Guard(() => picture.Use(read => DrawInBands(read, pixels)));
        return Finish(pixels, place);
    }

    private static SKImage Finish(SKBitmap pixels, Place place)
    {
        pixels.SetImmutable();
        var inMemory = SKImage.FromBitmap(pixels);
        if (place.Device is not { } device)
            return inMemory;

        // Unbudgeted, because this class keeps the budget of all sprites' bitmaps, on the device as in memory. Should
        // the device refuse it, the bitmap in memory stands in, and the device copies it as it draws.
        if (inMemory.ToTextureImage(device, place.Mipmapped, budgeted: false) is not { } onDevice)
            return inMemory;
        inMemory.Dispose();
        return onDevice;
    }

    // The image shares the bitmap's pixels, which nothing reads until the recorded draws are played.
    private SKImage RasteriseLater(Vector2 size)
    {
        var pixels = new SKBitmap((int)size.X, (int)size.Y);
        pixels.Erase(SKColors.Transparent);
        using var shared = pixels.PeekPixels();
        var image = SKImage.FromPixels(shared, (_, _) => pixels.Dispose());
        var drawn = picture;
        Filling.Add(Task.Run(() => Faults.Guard(() => drawn.Use(read => DrawInBands(read, pixels)))));
        return image;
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

    private sealed record Ahead(Vector2 Size, SKBitmap Pixels, Task<bool> Filled);

    /// <summary>The sprite rasterised at one size.</summary>
    internal sealed class Bitmap(SpriteBitmaps owner, SKImage image, Vector2 size, Place place) : IDisposable
    {
        private static readonly SKSamplingOptions AnySize = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

        private SKShader? shader;
        private Vector2 shownAt;
        private long shownSince;

        public SpriteBitmaps Owner { get; } = owner;
        public SKImage Image { get; } = image;
        public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, AnySize);
        public Vector2 Size { get; } = size;
        public Place Place { get; } = place;
        public long Bytes => (long)(Size.X * Size.Y * (Place.Mipmapped ? MipmappedShare : 1)) * BytesPerPixel;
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

    /// <summary>Where a bitmap is kept, and whether its smaller copies are kept with it.</summary>
    internal readonly record struct Place(GRContext? Device, bool Mipmapped)
    {
        public bool Serves(Place wanted) => Device == wanted.Device && (Mipmapped || !wanted.Mipmapped);
    }
}
