using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Runtime;

/// <summary>
/// Draws a frame on the processor on several cores at once. The frame's draws are recorded first, on the thread that
/// draws the frame; the recording does not change once it is made, and is then played onto the pixels in horizontal
/// bands, each clipped to its own rows, by that thread and by workers of this rasteriser's own. A band is a whole
/// drawing of the frame seen through its rows, so the pixels come out as drawing the frame whole gives them, with one
/// exception that the caller steers clear of: the drawing library fills a turned or skewed draw as a shape, and where a
/// clip cuts a shape its edges may come out a step otherwise.
/// </summary>
public sealed class BandRasteriser : IDisposable
{
    /// <summary>The most threads that one frame is drawn on; a machine's other cores are left to the rest.</summary>
    public const int MostThreads = 4;

    // More bands than threads, taken in turn, so that a thread whose rows are quick takes another band while a slow
    // one is still busy: the frame's detail is not spread evenly down the screen.
    private const int BandsPerThread = 2;

    private readonly SKPictureRecorder recorder = new();
    private readonly Worker[] workers;
    private readonly SemaphoreSlim started = new(0);

    // A semaphore, as it makes its lock when it is made: an event made its own the first time that a frame had to wait.
    private readonly SemaphoreSlim finished = new(0);
    private readonly Player own;
    private readonly int[] edges;
    private readonly List<(int Top, int Bottom)> rows = [];
    private const string Skia = "libSkiaSharp";

    // The picture is reached by its native handle, and the wrapper of the recorder's canvas is held: wrappers would
    // otherwise be made for every frame.
    private SKCanvas? recording;
    private nint picture;
    private Target target;
    private int bandCount;

    // The frame's count of bands above, and the number of the next band to be taken below, in one word, so that a
    // thread that takes a number learns in the same step how many bands the frame that it came from has: one that was
    // kept from taking it until the next frame opened cannot draw a band of that frame that another thread takes too.
    // 0 between frames.
    private long tickets;
    private int bandsLeft;
    private Exception? fault;
    private volatile bool isDisposed;

    /// <param name="threads">How many threads draw a frame, the calling one among them; at least 2.</param>
    public BandRasteriser(int threads)
    {
        if (threads < 2)
            throw new ArgumentOutOfRangeException(nameof(threads), threads, "Bands need at least two threads.");
        Threads = threads;
        own = new Player(this);
        edges = new int[threads * BandsPerThread + 1];
        workers = new Worker[threads - 1];
        for (var index = 0; index < workers.Length; index++)
            workers[index] = new Worker(this, index + 1);
    }

    /// <summary>
    /// How many threads this machine draws a frame on: its cores less one for the rest of the game and the system, and
    /// at most <see cref="MostThreads"/>; 1 where bands would not pay.
    /// </summary>
    public static int ThreadsFor(int cores) => Math.Clamp(cores - 1, 1, MostThreads);

    public int Threads { get; }

    /// <summary>How many bands the frame drawn last was cut into.</summary>
    public int BandsLast => bandCount;

    /// <summary>Whether a frame has been begun and not yet drawn.</summary>
    public bool IsRecording { get; private set; }

    /// <summary>Begins a frame: its draws go onto the canvas returned, to be drawn by <see cref="Rasterise"/>.</summary>
    public SKCanvas BeginFrame(SKSizeI size)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        IsRecording = true;
        return recording = recorder.BeginRecording(SKRect.Create(size.Width, size.Height));
    }

    /// <summary>
    /// Draws the frame begun last onto these pixels, over what they hold, and returns once every band is drawn.
    /// </summary>
    /// <param name="pixels">Premultiplied pixels of the frame's size, which nothing else touches meanwhile.</param>
    /// <param name="mayCutAbove">
    /// Whether two bands may meet above a row and the frame come out as drawn whole; by default, above any. Where they
    /// may not, the edge moves up or down to a row where they may, and is left out when there is none near.
    /// </param>
    /// <param name="drawnOnly">
    /// Where the frame draws only inside these rectangles, and leaves every other pixel as it is: the bands then
    /// cover only their rows, and there are as many of them as those rows need. Null for the whole frame.
    /// </param>
    /// <param name="alone">
    /// Whether the calling thread draws the frame by itself, in one band over all the rows drawn on: a frame with
    /// little to draw costs the processor less so, as no worker wakes and no draw is played more than once.
    /// </param>
    public void Rasterise(
        SKPixmap pixels,
        Func<int, bool>? mayCutAbove = null,
        IReadOnlyList<SKRectI>? drawnOnly = null,
        bool alone = false
    )
    {
        if (!IsRecording)
            throw new InvalidOperationException("No frame was begun.");
        IsRecording = false;
        target = new Target(pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        picture = EndRecording(recorder.Handle);
        bandCount = PlaceEdges(
            Rows(pixels.Height, drawnOnly),
            pixels.Height,
            alone ? 1 : edges.Length - 1,
            mayCutAbove
        );
        bandsLeft = bandCount;
        // Last, as it opens the bands to the workers: what they read was all written before it.
        Interlocked.Exchange(ref tickets, (long)bandCount << 32);
        // Only as many workers as there are bands beside this thread's first are woken.
        if (bandCount > 1)
            started.Release(Math.Min(workers.Length, bandCount - 1));
        if (bandCount > 0)
        {
            own.DrawBands();
            finished.Wait();
        }
        // A worker that wakes only now finds no band left, however many the next frame has.
        Interlocked.Exchange(ref tickets, 0);
        ReleasePicture(picture);
        picture = 0;
        if (Interlocked.Exchange(ref fault, null) is { } failed)
            throw new InvalidOperationException("A band of the frame could not be drawn.", failed);
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        started.Release(workers.Length);
        foreach (var worker in workers)
            worker.Join();
        own.Dispose();
        if (IsRecording)
            ReleasePicture(EndRecording(recorder.Handle));
        recorder.Dispose();
        started.Dispose();
        finished.Dispose();
    }

    // The rows that the frame draws on, top down, as spans that neither overlap nor touch.
    private List<(int Top, int Bottom)> Rows(int height, IReadOnlyList<SKRectI>? drawnOnly)
    {
        rows.Clear();
        if (drawnOnly is null)
        {
            rows.Add((0, height));
            return rows;
        }
        for (var index = 0; index < drawnOnly.Count; index++)
        {
            var part = drawnOnly[index];
            var (top, bottom) = (Math.Max(0, part.Top), Math.Min(height, part.Bottom));
            if (part.Width > 0 && top < bottom)
                rows.Add((top, bottom));
        }
        rows.Sort();
        var merged = 0;
        for (var index = 1; index < rows.Count; index++)
        {
            if (rows[index].Top <= rows[merged].Bottom)
                rows[merged] = (rows[merged].Top, Math.Max(rows[merged].Bottom, rows[index].Bottom));
            else
                rows[++merged] = rows[index];
        }
        if (rows.Count > 0)
            rows.RemoveRange(merged + 1, rows.Count - merged - 1);
        return rows;
    }

    // Bands over the rows drawn on, as many as a whole frame's for the share of its rows that they are and about
    // equally many rows each, each edge moved at most half a band to a row where it may lie.
    private int PlaceEdges(List<(int Top, int Bottom)> drawn, int height, int most, Func<int, bool>? mayCutAbove)
    {
        var covered = 0;
        foreach (var (top, bottom) in drawn)
            covered += bottom - top;
        if (covered == 0)
            return 0;
        var wanted = Math.Clamp((int)Math.Ceiling((double)most * covered / Math.Max(1, height)), 1, most);
        wanted = Math.Min(wanted, covered);
        var reach = covered / wanted / 2;
        var count = 0;
        var end = drawn[^1].Bottom;
        edges[0] = drawn[0].Top;
        for (var edge = 1; edge < wanted; edge++)
        {
            var even = RowAt(drawn, covered * edge / wanted);
            for (var away = 0; away <= reach; away++)
            {
                var row =
                    MayCut(even - away) ? even - away
                    : MayCut(even + away) ? even + away
                    : -1;
                if (row < 0)
                    continue;
                edges[++count] = row;
                break;
            }
        }
        edges[++count] = end;
        return count;

        bool MayCut(int row) => row > edges[count] && row < end && (mayCutAbove?.Invoke(row) ?? true);
    }

    // The row that so many rows drawn on, counted from the top, lead to.
    private static int RowAt(List<(int Top, int Bottom)> drawn, int counted)
    {
        foreach (var (top, bottom) in drawn)
        {
            if (counted < bottom - top)
                return top + counted;
            counted -= bottom - top;
        }
        return drawn[^1].Bottom;
    }

    private SKRect Band(int band) => new(0, edges[band], target.Info.Width, edges[band + 1]);

    [DllImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static extern nint EndRecording(nint recorder);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static extern void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [DllImport(Skia, EntryPoint = "sk_picture_unref")]
    private static extern void ReleasePicture(nint picture);

    /// <summary>The pixels of the frame being drawn.</summary>
    private readonly record struct Target(nint Pixels, SKImageInfo Info, int RowBytes);

    /// <summary>A thread's canvas over the frame's pixels, and its turn at the bands still to draw.</summary>
    private sealed class Player(BandRasteriser bands) : IDisposable
    {
        private SKSurface? surface;
        private SKCanvas? canvas;
        private Target drawsOn;

        public void DrawBands()
        {
            while (true)
            {
                var ticket = Interlocked.Increment(ref bands.tickets) - 1;
                var band = (int)(ticket & uint.MaxValue);
                if (band >= (int)(ticket >> 32))
                    return;
                try
                {
                    Draw(band);
                }
                catch (Exception exception)
                {
                    Interlocked.CompareExchange(ref bands.fault, exception, null);
                }
                finally
                {
                    if (Interlocked.Decrement(ref bands.bandsLeft) == 0)
                        bands.finished.Release();
                }
            }
        }

        public void Dispose() => surface?.Dispose();

        private void Draw(int band)
        {
            if (surface is null || drawsOn != bands.target)
            {
                surface?.Dispose();
                drawsOn = bands.target;
                surface =
                    SKSurface.Create(drawsOn.Info, drawsOn.Pixels, drawsOn.RowBytes)
                    ?? throw new InvalidOperationException($"No canvas can be made over pixels of {drawsOn.Info}.");
                canvas = surface.Canvas;
            }
            canvas!.Save();
            canvas.ClipRect(bands.Band(band));
            DrawPicture(canvas.Handle, bands.picture, 0, 0);
            canvas.Restore();
        }
    }

    /// <summary>A thread that draws bands whenever a frame is to be drawn, until the rasteriser is disposed.</summary>
    private sealed class Worker
    {
        private readonly BandRasteriser bands;
        private readonly Player player;
        private readonly Thread thread;

        public Worker(BandRasteriser bands, int number)
        {
            (this.bands, player) = (bands, new Player(bands));
            thread = new Thread(Run) { IsBackground = true, Name = $"Frame band {number}" };
            thread.Start();
        }

        public void Join() => thread.Join();

        private void Run()
        {
            while (true)
            {
                bands.started.Wait();
                if (bands.isDisposed)
                    break;
                player.DrawBands();
            }
            player.Dispose();
        }
    }
}
