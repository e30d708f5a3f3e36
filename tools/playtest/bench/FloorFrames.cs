using System.Runtime.InteropServices;
using SkiaSharp;
using Varnholt.Desktop;

namespace Varnholt.Playtest;

/// <summary>
/// The draws of a run of frames, kept for the floor to replay as plain data: each bitmap once, as its pixels, and for
/// each frame the list of its draws with the matrix, clip and paint that each was drawn with.
/// </summary>
internal sealed class FloorFrames : IDrawWitness, IDisposable
{
    /// <summary>Where the frames are kept; the benchmark gives each run a folder of its own.</summary>
    public const string FolderVariable = "VARNHOLT_BENCH_FLOOR";

    public const int Version = 2;
    public const uint Magic = 0x524c4656;

    // A fight's playback is a few thousand frames; this many would be minutes of it.
    private const int MostFrames = 20_000;
    private const string FileName = "frames.bin";

    private readonly SKSizeI size;
    private readonly SKNoDrawCanvas canvas;
    private readonly Dictionary<uint, int> imageIds = [];
    private readonly List<Bitmap> bitmaps = [];
    private readonly Dictionary<SKColorFilter, int> filterIds = [];
    private readonly List<ColorFilterRecipe> filters = [];
    private readonly List<byte[]> frames = [];
    private readonly MemoryStream frame = new();
    private readonly BinaryWriter writer;

    public FloorFrames(SKSizeI size)
    {
        this.size = size;
        canvas = new SKNoDrawCanvas(size.Width, size.Height);
        writer = new BinaryWriter(frame);
    }

    public int Count => frames.Count;

    /// <summary>Where the densest fight's frames are kept.</summary>
    public static string Path => In(FileName);

    /// <summary>Where the game's first frame is kept, for the floor's start.</summary>
    public static string FirstFramePath => In("first-frame.bin");

    /// <summary>Records what the window would show of the stage now, as the next frame.</summary>
    public void Add(Stage stage, SKSizeI windowSize)
    {
        if (windowSize != size)
            throw new PlaytestException($"The window went from {size} to {windowSize} while its frames were recorded.");
        if (frames.Count == MostFrames)
            throw new PlaytestException($"There are more than {MostFrames} frames to record.");

        frame.SetLength(0);
        var saved = canvas.Save();
        DrawWitness.Current = this;
        try
        {
            GameWindow.Draw(stage, canvas, size);
        }
        finally
        {
            DrawWitness.Current = null;
            canvas.RestoreToCount(saved);
        }
        writer.Flush();
        frames.Add(frame.ToArray());
    }

    public void Save(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write(Magic);
        file.Write(Version);
        file.Write(size.Width);
        file.Write(size.Height);
        file.Write(filters.Count);
        foreach (var recipe in filters)
        {
            file.Write((uint)recipe.Color);
            file.Write((int)recipe.Blend);
            file.Write(recipe.Matrix?.Length ?? 0);
            foreach (var value in recipe.Matrix ?? [])
                file.Write(value);
        }
        file.Write(bitmaps.Count);
        foreach (var bitmap in bitmaps)
        {
            file.Write(bitmap.Width);
            file.Write(bitmap.Height);
            file.Write((int)bitmap.ColorType);
            file.Write(bitmap.Mipmapped);
            file.Write(bitmap.Pixels);
        }
        file.Write(frames.Count);
        foreach (var draws in frames)
        {
            file.Write(draws.Length);
            file.Write(draws);
        }
    }

    private static string In(string file) =>
        System.IO.Path.Combine(
            Environment.GetEnvironmentVariable(FolderVariable)
                ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "varnholt-floor"),
            file
        );

    public void Dispose()
    {
        writer.Dispose();
        canvas.Dispose();
    }

    public void Image(SKCanvas canvas, SKImage image, SKRect target, SKPaint? paint)
    {
        Begin(DrawKind.Image, canvas);
        writer.Write(IdOf(image, mipmapped: false));
        Write(target);
        Write(paint);
    }

    public void NinePatch(SKCanvas canvas, SKImage image, SKRectI middle, SKRect target, SKPaint? paint)
    {
        Begin(DrawKind.NinePatch, canvas);
        writer.Write(IdOf(image, mipmapped: false));
        writer.Write(middle.Left);
        writer.Write(middle.Top);
        writer.Write(middle.Right);
        writer.Write(middle.Bottom);
        Write(target);
        Write(paint);
    }

    public void Rect(SKCanvas canvas, SKRect area, SKPaint paint)
    {
        Begin(DrawKind.Rect, canvas);
        Write(area);
        Write(paint);
    }

    public void Color(SKCanvas canvas, SKColor color, SKBlendMode blend)
    {
        Begin(DrawKind.Color, canvas);
        writer.Write((uint)color);
        writer.Write((byte)blend);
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
        Begin(DrawKind.Triangles, canvas);
        writer.Write(image is null ? -1 : IdOf(image, mipmapped: true));
        writer.Write((byte)blend);
        writer.Write(positions.Length);
        writer.Write(MemoryMarshal.AsBytes(positions));
        writer.Write(MemoryMarshal.AsBytes(pixels));
        writer.Write(MemoryMarshal.AsBytes(colors));
    }

    private void Begin(DrawKind kind, SKCanvas canvas)
    {
        if (canvas != this.canvas)
            throw new PlaytestException("A frame drew onto a canvas of its own while it was recorded.");
        writer.Write((byte)kind);
        var matrix = canvas.TotalMatrix;
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0 || matrix.Persp2 != 1)
            throw new PlaytestException("A frame drew in perspective, which its recording cannot keep.");
        foreach (
            var value in (ReadOnlySpan<float>)
                [matrix.ScaleX, matrix.SkewX, matrix.TransX, matrix.SkewY, matrix.ScaleY, matrix.TransY]
        )
            writer.Write(value);
        // The list keeps a clip's bounds alone, which is all of it only for a rectangle that stands square.
        if (!canvas.IsClipRect && !canvas.IsClipEmpty)
            throw new PlaytestException("A frame drew inside a clip that its recording cannot keep: not a rectangle.");
        var clip = canvas.DeviceClipBounds;
        writer.Write(clip.Left);
        writer.Write(clip.Top);
        writer.Write(clip.Right);
        writer.Write(clip.Bottom);
    }

    private void Write(SKRect rect)
    {
        writer.Write(rect.Left);
        writer.Write(rect.Top);
        writer.Write(rect.Right);
        writer.Write(rect.Bottom);
    }

    private void Write(SKPaint? paint)
    {
        writer.Write(paint is not null);
        if (paint is null)
            return;
        if (paint.Shader is not null || paint.MaskFilter is not null || paint.ImageFilter is not null)
            throw new PlaytestException("A frame drew with an effect that its recording cannot keep.");
        writer.Write((uint)paint.Color);
        writer.Write((byte)paint.BlendMode);
        writer.Write(paint.IsAntialias);
        writer.Write(paint.ColorFilter is { } filter ? IdOf(filter) : -1);
    }

    private int IdOf(SKColorFilter filter)
    {
        if (filterIds.TryGetValue(filter, out var id))
            return id;
        var recipe =
            ColorFilterRecipe.Of(filter)
            ?? throw new PlaytestException("A frame drew with a colour filter that its recording cannot make again.");
        filters.Add(recipe);
        return filterIds[filter] = filters.Count - 1;
    }

    // A bitmap is kept from the first frame that draws it; the game does not change a bitmap once it is made. It keeps
    // the order of its channels too, for a device may sample one order faster than another.
    private int IdOf(SKImage image, bool mipmapped)
    {
        if (!imageIds.TryGetValue(image.UniqueId, out var id))
        {
            var colorType = image.ColorType is SKColorType.Bgra8888 ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
            var info = new SKImageInfo(image.Width, image.Height, colorType, SKAlphaType.Premul);
            using var copy = new SKBitmap(info);
            if (!image.ReadPixels(copy.PeekPixels()))
                throw new PlaytestException("A bitmap that a frame drew could not be read.");
            var pixels = copy.GetPixelSpan().ToArray();
            bitmaps.Add(new Bitmap(image.Width, image.Height, colorType, pixels));
            id = imageIds[image.UniqueId] = bitmaps.Count - 1;
        }
        bitmaps[id].Mipmapped |= mipmapped;
        return id;
    }

    private sealed class Bitmap(int width, int height, SKColorType colorType, byte[] pixels)
    {
        public int Width => width;
        public int Height => height;
        public SKColorType ColorType => colorType;
        public byte[] Pixels => pixels;

        /// <summary>Drawn as particles are, at all sizes, from mipmaps made with it on the device.</summary>
        public bool Mipmapped { get; set; }
    }
}
