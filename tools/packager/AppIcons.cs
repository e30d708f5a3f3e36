using SkiaSharp;
using Svg.Skia;

namespace Varnholt.Packager;

/// <summary>
/// The program's icon in each desktop's own form, drawn from the crest that the window shows: PNGs of the usual
/// sizes, a Windows .ico and a macOS .icns.
/// </summary>
public static class AppIcons
{
    /// <summary>The crest, as the content holds it.</summary>
    public const string Art = "content/Textures/UI/app_icon.svg";

    /// <summary>The sizes that a Linux desktop looks for under hicolor.</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    // Windows picks the nearest of these for each place that shows the program; 256 is kept as PNG, the rest as
    // bitmaps, which every version of the shell reads.
    private static readonly int[] IcoSizes = [16, 20, 24, 32, 40, 48, 64, 256];

    // Each macOS slot and the size that it holds; the @2x slots are the retina forms of the size before them.
    private static readonly (string Slot, int Size)[] IcnsSlots =
    [
        ("icp4", 16),
        ("ic11", 32),
        ("icp5", 32),
        ("ic12", 64),
        ("ic07", 128),
        ("ic13", 256),
        ("ic08", 256),
        ("ic14", 512),
        ("ic09", 512),
        ("ic10", 1024),
    ];

    /// <summary>Writes varnholt.ico, varnholt.icns and varnholt-SIZE.png into the folder.</summary>
    /// <param name="root">The repository, whose content holds the crest.</param>
    public static void Write(string root, string folder)
    {
        var art = Path.Combine(root, Art);
        if (!File.Exists(art))
            throw new PackagingException($"{art}: the crest is missing, and the program would carry no icon");
        using var document = new SKSvg();
        var picture =
            document.FromSvg(File.ReadAllText(art))
            ?? throw new PackagingException($"{art}: the crest cannot be drawn");
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = Encode(Draw(picture, size));

        foreach (var size in PngSizes)
            File.WriteAllBytes(Path.Combine(folder, $"varnholt-{size}.png"), Png(size));
        File.WriteAllBytes(
            Path.Combine(folder, "varnholt.ico"),
            Ico([.. IcoSizes.Select(size => (size, size >= 256 ? Png(size) : Dib(Draw(picture, size))))])
        );
        File.WriteAllBytes(
            Path.Combine(folder, "varnholt.icns"),
            Icns([.. IcnsSlots.Select(slot => (slot.Slot, Png(slot.Size)))])
        );
    }

    private static SKBitmap Draw(SKPicture picture, int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(size / bounds.Width, size / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private static byte[] Encode(SKBitmap bitmap)
    {
        using (bitmap)
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            return data.ToArray();
    }

    /// <summary>An icon file: a directory of the images, each image's bytes after it.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Image)> images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        foreach (var (size, image) in images)
        {
            // A side of 256 does not fit the byte, and is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(image.Length);
            writer.Write(offset);
            offset += image.Length;
        }
        foreach (var (_, image) in images)
            writer.Write(image);
        return stream.ToArray();
    }

    /// <summary>
    /// An image as an icon holds a bitmap: its header counts the height twice, for the colours and the mask below
    /// them, and the rows run from the bottom up. The alpha channel decides, so the mask stays clear.
    /// </summary>
    private static byte[] Dib(SKBitmap bitmap)
    {
        using (bitmap)
        {
            var size = bitmap.Width;
            var maskRow = (size + 31) / 32 * 4;
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            writer.Write(40);
            writer.Write(size);
            writer.Write(size * 2);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(0);
            writer.Write(size * size * 4 + maskRow * size);
            writer.Write(0L);
            writer.Write(0L);
            var pixels = bitmap.GetPixelSpan();
            for (var row = size - 1; row >= 0; row--)
                writer.Write(pixels.Slice(row * bitmap.RowBytes, size * 4));
            writer.Write(new byte[maskRow * size]);
            return stream.ToArray();
        }
    }

    /// <summary>A macOS icon file: a big-endian header, then each slot's tag, length and PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Slot, byte[] Png)> slots)
    {
        using var stream = new MemoryStream();
        void Tag(string tag) => stream.Write(System.Text.Encoding.ASCII.GetBytes(tag));
        void Length(int length) =>
            stream.Write([(byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length]);
        Tag("icns");
        Length(8 + slots.Sum(slot => 8 + slot.Png.Length));
        foreach (var (slot, png) in slots)
        {
            Tag(slot);
            Length(8 + png.Length);
            stream.Write(png);
        }
        return stream.ToArray();
    }
}
