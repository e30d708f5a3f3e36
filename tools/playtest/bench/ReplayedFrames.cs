/*
 * Loads a binary recording and plays its frames back onto a canvas. The constructor reads the file
 * in its fixed order: header, colour filters, bitmaps, then each frame's draws as raw bytes.
 * Upload has to run once before Draw, since it makes the images and shaders that the draws name by
 * index. Draw takes a frame's bytes from front to back through the Take helpers, each of which
 * moves the span on past what it read. The paints are shared between draws, so one thread at a
 * time may draw, and none after Dispose, which frees the lists.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Varnholt.Playtest;

/// <summary>
/// The recorded frames, drawn again with nothing of the game: the bitmaps are put on the device once, and each frame
/// is a walk over its list of draws. The lists are held in native memory, so that a game which shows the floor between
/// its own frames collects no more managed memory than it would alone.
/// </summary>
internal sealed unsafe class ReplayedFrames : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // As the game's particles are sampled from their mipmapped bitmaps.
    private static readonly SKSamplingOptions AnySize = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    /// <summary>
    /// Kept in file order, because a recorded paint names its filter by index.
    /// </summary>
    private readonly List<SKColorFilter> filters = [];
    private readonly List<(int Width, int Height, SKColorType Channels, bool Mipmapped, byte[] Pixels)> stored = [];
    /// <summary>
    /// One entry more than there are frames: the bytes of frame n run from entry n up to entry n +
    /// 1.
    /// </summary>
    private readonly long[] frameStarts;
    private readonly byte* lists;
    /// <summary>
    /// Refilled by TakePaint for each draw that has a paint.
    /// </summary>
    private readonly SKPaint paint = new();
    private readonly SKPaint particles = new() { Color = SKColors.White };
    private SKImage[] images = [];
    /// <summary>
    /// In step with the images; null for a bitmap that is not mipmapped.
    /// </summary>
    private SKShader?[] shaders = [];
    private bool isDisposed;

    /// <param name="path">The recording; by default, the densest fight's.</param>
    public ReplayedFrames(string? path = null)
    {
        path ??= FloorFrames.Path;
        if (!File.Exists(path))
            throw new PlaytestException($"No frames have been recorded at {path}.");
        using var file = new BinaryReader(File.OpenRead(path));
        // Tested before anything else is read, since the rest has no marks of its own and another
        // layout would be misread as counts and sizes.
        if (file.ReadUInt32() != FloorFrames.Magic || file.ReadInt32() != FloorFrames.Version)
            throw new PlaytestException($"{path} holds no frames of this build's kind.");
        Size = new SKSizeI(file.ReadInt32(), file.ReadInt32());
        for (var count = file.ReadInt32(); count > 0; count--)
        {
            var color = new SKColor(file.ReadUInt32());
            var blend = (SKBlendMode)file.ReadInt32();
            var matrix = new float[file.ReadInt32()];
            for (var index = 0; index < matrix.Length; index++)
                matrix[index] = file.ReadSingle();
            // A matrix length of zero stands for no matrix and is handed on as null.
            filters.Add(new ColorFilterRecipe(color, blend, matrix.Length == 0 ? null : matrix).Make());
        }
        for (var count = file.ReadInt32(); count > 0; count--)
        {
            var (width, height, channels) = (file.ReadInt32(), file.ReadInt32(), (SKColorType)file.ReadInt32());
            var mipmapped = file.ReadBoolean();
            // Four bytes a pixel whatever the channels: 64 by 32 takes 8192.
            stored.Add((width, height, channels, mipmapped, file.ReadBytes(width * height * 4)));
        }
        // All that is left of the file, an upper bound for the lists. It includes the frame count
        // and each frame's length, so three frames leave at least 16 bytes unused.
        var most = file.BaseStream.Length - file.BaseStream.Position;
        // Set before the loop, because Count is derived from this array's length.
        frameStarts = new long[file.ReadInt32() + 1];
        lists = (byte*)NativeMemory.Alloc((nuint)most);
        var written = 0L;
        for (var frame = 0; frame < Count; frame++)
        {
            var length = file.ReadInt32();
            // Checked before the copy, as writing through the pointer has no bounds of its own.
            if (length < 0 || written + length > most)
                throw new PlaytestException($"{path} ends inside its frame {frame}.");
            // Reading past the BinaryReader works because it takes just the bytes of each number
            // and buffers none ahead.
            file.BaseStream.ReadExactly(new Span<byte>(lists + written, length));
            written += length;
            // Entry 0 stays zero: lengths of 100 and 40 give 0, 100 and 140.
            frameStarts[frame + 1] = written;
        }
        ListBytes = written;
    }

    public int Count => frameStarts.Length - 1;
    public SKSizeI Size { get; }

    /// <summary>The bytes of the draws' lists, which a game does not hold.</summary>
    public long ListBytes { get; }

    /// <summary>Puts every bitmap on the device of this canvas, as the game's sprites are, and lets go of the pixels.</summary>
    public void Upload(SKCanvas canvas)
    {
        // Null for a canvas that draws in ordinary memory.
        var device = canvas.Context as GRContext;
        images = new SKImage[stored.Count];
        shaders = new SKShader?[stored.Count];
        for (var id = 0; id < stored.Count; id++)
        {
            var (width, height, channels, mipmapped, pixels) = stored[id];
            var info = new SKImageInfo(width, height, channels, SKAlphaType.Premul);
            // With a device this copy lives only until the texture is made. Unbudgeted textures do
            // not count toward the context's cache limit.
            var inMemory = SKImage.FromPixelCopy(info, pixels);
            // A copy of pixels is a raster image already, and the raster canvas draws it as it is.
            if (device is null)
                images[id] = inMemory;
            else
                using (inMemory)
                    images[id] =
                        inMemory.ToTextureImage(device, mipmapped, budgeted: false)
                        ?? throw new PlaytestException("A recorded bitmap could not be put on the device.");
            // Triangles sample their bitmap through a shader, while the other draws use the image
            // itself.
            if (mipmapped)
                shaders[id] = images[id].ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, AnySize);
        }
        // Drops the last references held here to the pixel arrays, so a second call would have
        // nothing to upload.
        stored.Clear();
    }

    public void Draw(int frame, SKCanvas canvas)
    {
        var saved = canvas.Save();
        var clip = SKRectI.Empty;
        var start = frameStarts[frame];
        var draws = new ReadOnlySpan<byte>(lists + start, (int)(frameStarts[frame + 1] - start));
        // The records carry no length, so each must be read to its exact end for the next to start
        // in the right place.
        while (!draws.IsEmpty)
        {
            var kind = (DrawKind)Take<byte>(ref draws);
            // Two rows of three, scale, skew and translation; the fixed last row means no
            // perspective. The arguments are evaluated left to right, which is the order of the
            // file.
            var matrix = new SKMatrix(
                Take<float>(ref draws),
                Take<float>(ref draws),
                Take<float>(ref draws),
                Take<float>(ref draws),
                Take<float>(ref draws),
                Take<float>(ref draws),
                0,
                0,
                1
            );
            var drawnIn = TakeRectI(ref draws);
            // A clip can only be narrowed, so a new rectangle needs the old one undone first.
            // Draws in a row with the same rectangle skip this.
            if (drawnIn != clip)
            {
                canvas.RestoreToCount(saved);
                saved = canvas.Save();
                // Before SetMatrix, so the rectangle is taken in the caller's coordinates and not
                // in those of the draw.
                canvas.ClipRect(drawnIn);
                clip = drawnIn;
            }
            // Replaces the matrix instead of adding to it, so neither the draw before nor the
            // caller's transform carries over.
            canvas.SetMatrix(matrix);
            Draw(kind, ref draws, canvas);
        }
        // Hands the canvas back with the clip and matrix it came with.
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        // A second call would free the native block twice.
        if (isDisposed)
            return;
        isDisposed = true;
        // Both arrays are empty if Upload never ran.
        foreach (var image in images)
            image.Dispose();
        foreach (var shader in shaders)
            shader?.Dispose();
        foreach (var filter in filters)
            filter.Dispose();
        paint.Dispose();
        particles.Dispose();
        NativeMemory.Free(lists);
    }

    private void Draw(DrawKind kind, ref ReadOnlySpan<byte> draws, SKCanvas canvas)
    {
        switch (kind)
        {
            case DrawKind.Image:
            {
                var image = images[Take<int>(ref draws)];
                var target = TakeRect(ref draws);
                canvas.DrawImage(image, target, Smooth, TakePaint(ref draws));
                break;
            }
            case DrawKind.NinePatch:
            {
                var image = images[Take<int>(ref draws)];
                var middle = TakeRectI(ref draws);
                var target = TakeRect(ref draws);
                canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, TakePaint(ref draws));
                break;
            }
            case DrawKind.Rect:
            {
                var area = TakeRect(ref draws);
                // A rectangle is drawn with a paint, so its record must hold one.
                canvas.DrawRect(area, TakePaint(ref draws)!);
                break;
            }
            case DrawKind.Color:
                canvas.DrawColor(new SKColor(Take<uint>(ref draws)), (SKBlendMode)Take<byte>(ref draws));
                break;
            case DrawKind.Triangles:
                DrawTriangles(ref draws, canvas);
                break;
            default:
                // Without a length there is no skipping an unknown record, and the rest of the
                // frame could not be read.
                throw new PlaytestException($"A recorded frame holds a draw of an unknown kind {kind}.");
        }
    }

    private void DrawTriangles(ref ReadOnlySpan<byte> draws, SKCanvas canvas)
    {
        var image = Take<int>(ref draws);
        particles.BlendMode = (SKBlendMode)Take<byte>(ref draws);
        // A negative index means triangles without a bitmap.
        particles.Shader = image < 0 ? null : shaders[image];
        var count = Take<int>(ref draws);
        // Two floats a vertex for the position, two for the place in the bitmap, then four bytes
        // of colour: three vertices take 24 + 24 + 12 = 60 bytes. The casts view the native memory
        // without copying it.
        var positions = MemoryMarshal.Cast<byte, Vector2>(TakeBytes(ref draws, count * 8));
        var pixels = MemoryMarshal.Cast<byte, Vector2>(TakeBytes(ref draws, count * 8));
        var colors = MemoryMarshal.Cast<byte, uint>(TakeBytes(ref draws, count * 4));
        // Made and let go of on every draw, as the game's are.
        SkiaTriangles.Draw(canvas, positions, pixels, colors, particles);
    }

    private SKPaint? TakePaint(ref ReadOnlySpan<byte> draws)
    {
        // A zero byte is the whole record of a draw without a paint; otherwise ten more bytes
        // follow.
        if (Take<byte>(ref draws) == 0)
            return null;
        paint.Color = new SKColor(Take<uint>(ref draws));
        paint.BlendMode = (SKBlendMode)Take<byte>(ref draws);
        paint.IsAntialias = Take<byte>(ref draws) != 0;
        var filter = Take<int>(ref draws);
        // Set to null as well, or the filter of the draw before would stay on the shared paint.
        paint.ColorFilter = filter < 0 ? null : filters[filter];
        return paint;
    }

    /// <summary>
    /// The marshalled size equals the size in memory for the bytes, integers and floats read here.
    /// It is 4 for a bool, so flags are taken as bytes.
    /// </summary>
    private static T Take<T>(ref ReadOnlySpan<byte> draws)
        where T : unmanaged => MemoryMarshal.Read<T>(TakeBytes(ref draws, Marshal.SizeOf<T>()));

    private static ReadOnlySpan<byte> TakeBytes(ref ReadOnlySpan<byte> draws, int length)
    {
        // Throws if fewer bytes are left, so a damaged record cannot read on into the next frame.
        var taken = draws[..length];
        draws = draws[length..];
        return taken;
    }

    /// <summary>
    /// Left, top, right and bottom, in the order of the file.
    /// </summary>
    private static SKRect TakeRect(ref ReadOnlySpan<byte> draws) =>
        new(Take<float>(ref draws), Take<float>(ref draws), Take<float>(ref draws), Take<float>(ref draws));

    private static SKRectI TakeRectI(ref ReadOnlySpan<byte> draws) =>
        new(Take<int>(ref draws), Take<int>(ref draws), Take<int>(ref draws), Take<int>(ref draws));
}
