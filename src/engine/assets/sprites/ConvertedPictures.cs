using System.Text;
using SkiaSharp;

namespace Engine.Assets.Sprites;

using Engine.Platform;
using Engine.Primitives;
using Engine.Runtime;

/// <summary>
/// The content's pictures, parsed once when the content was made and kept in the drawing library's own form, each
/// under the text of its SVG document. A picture read back from here draws as its document parsed does, and the
/// libraries that parse SVG, their tables and their types, some ten megabytes, never load. Beside each picture is what
/// its document's root element says of its sprite, and a document is here only if its header reads and its body passes
/// the checks that a sprite makes of it: so neither is read again, and the XML reader never loads. A document whose text
/// is not here, or a table made by another version of the drawing library, is read, checked and parsed as ever.
/// </summary>
public sealed class ConvertedPictures
{
    /// <summary>The table's file, in the content's folder.</summary>
    public const string FileName = "pictures.converted";

    private const string Heading = "Varnholt converted pictures 2";

    private static readonly Lazy<ConvertedPictures> OfProgram = new(() =>
        Read(Path.Combine(PackageFolder.OfProgram, "content", FileName))
    );

    private readonly string? path;

    // A picture's hash and length, its header's nine numbers and the length of its data.
    private const int EntrySize = 8 + 4 + 9 * 4 + 4;

    private readonly Dictionary<(ulong Hash, int Length), Entry> places;

    private ConvertedPictures(string? path, Dictionary<(ulong, int), Entry> places)
    {
        this.path = path;
        this.places = places;
    }

    /// <summary>
    /// The table shipped with the program's content. Only the program's own folder is read: the drawing library's
    /// reader of pictures is not made for data from elsewhere, and a downloaded bundle brings no table, so its pictures
    /// are parsed.
    /// </summary>
    internal static ConvertedPictures Shipped => OfProgram.Value;

    internal int Count => places.Count;

    /// <summary>Parses every SVG document in the content's folder, and writes their table there.</summary>
    /// <returns>How many pictures it holds.</returns>
    public static int WriteFor(string contentFolder)
    {
        var documents = Directory
            .GetFiles(contentFolder, "*.svg", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllText)
            .ToArray();
        var path = Path.Combine(contentFolder, FileName);
        Write(path, documents, Sprite.ParseSvg);
        return Read(path).Count;
    }

    /// <summary>The table in the file; an empty one where there is none, or one that cannot be read whole.</summary>
    internal static ConvertedPictures Read(string path)
    {
        try
        {
            using var file = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            var size = file.BaseStream.Length;
            if (file.ReadString() != Heading || file.ReadString() != SkiaSharpVersion.Native.ToString())
                return Empty;
            var count = file.ReadInt32();
            if (count < 0 || count > size / EntrySize)
                return Empty;
            var entries = new List<(ulong Hash, int TextLength, SvgHeader Header, int Length)>(count);
            for (var i = 0; i < count; i++)
                entries.Add((file.ReadUInt64(), file.ReadInt32(), ReadHeader(file), file.ReadInt32()));
            var places = new Dictionary<(ulong, int), Entry>(count);
            var offset = file.BaseStream.Position;
            foreach (var (hash, textLength, header, length) in entries)
            {
                if (length <= 0 || offset + length > size)
                    return Empty;
                places[(hash, textLength)] = new Entry(header, offset, length);
                offset += length;
            }
            return new ConvertedPictures(path, places);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return Empty;
        }
    }

    private static ConvertedPictures Empty => new(null, []);

    /// <summary>
    /// The SVG documents of the content's folder that its table lacks, whose header there is not the one read from the
    /// document, or whose picture there draws otherwise than the document parsed: at three sizes, pixel for pixel.
    /// </summary>
    public static IEnumerable<string> Stale(string contentFolder)
    {
        var table = Read(Path.Combine(contentFolder, FileName));
        foreach (var file in Directory.GetFiles(contentFolder, "*.svg", SearchOption.AllDirectories).Order())
        {
            var svg = File.ReadAllText(file);
            using var read = table.Find(svg);
            using var parsed = Sprite.ParseSvg(svg);
            var header = Checked(svg);
            // A document that a sprite refuses belongs nowhere in the table: its fault is reported as it is read.
            var stale = header is null
                ? table.HeaderOf(svg) is not null
                : parsed is not null && (table.HeaderOf(svg) != header || read is null || !DrawAlike(read, parsed));
            if (stale)
                yield return Path.GetRelativePath(contentFolder, file).Replace('\\', '/');
        }
    }

    internal static bool DrawAlike(SKPicture one, SKPicture other) =>
        one.CullRect == other.CullRect
        && ((float[])[1, 0.37f, 2.3f]).All(scale => Pixels(one, scale).SequenceEqual(Pixels(other, scale)));

    private static byte[] Pixels(SKPicture picture, float scale)
    {
        var bounds = picture.CullRect;
        var info = new SKImageInfo(
            Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale)),
            Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale))
        );
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    /// <summary>
    /// Writes the pictures of these documents, each parsed by <paramref name="parse"/>, with their headers, but for
    /// those whose header or body a sprite would refuse or that the parser refuses (whose fault is for the game to report
    /// as it reads them) and those that would not draw the same when read back.
    /// </summary>
    internal static void Write(string path, IEnumerable<string> documents, Func<string, SKPicture?> parse)
    {
        var pictures = new List<((ulong Hash, int Length) Key, SvgHeader Header, byte[] Data)>();
        var seen = new HashSet<(ulong, int)>();
        foreach (var svg in documents)
        {
            if (!seen.Add(KeyOf(svg)) || Checked(svg) is not { } header)
                continue;
            using var picture = parse(svg);
            if (picture is null)
                continue;
            using var data = picture.Serialize();
            // Some pictures come back otherwise (the drawing library writes a gradient whose first stop lies past
            // its start in a form that it reads back otherwise): those are left to be parsed.
            using var readBack = SKPicture.Deserialize(data);
            if (readBack is not null && DrawAlike(readBack, picture))
                pictures.Add((KeyOf(svg), header, data.ToArray()));
        }

        using var file = new BinaryWriter(File.Create(path), Encoding.UTF8);
        file.Write(Heading);
        file.Write(SkiaSharpVersion.Native.ToString());
        file.Write(pictures.Count);
        foreach (var (key, header, data) in pictures)
        {
            file.Write(key.Hash);
            file.Write(key.Length);
            WriteHeader(file, header);
            file.Write(data.Length);
        }
        foreach (var (_, _, data) in pictures)
            file.Write(data);
    }

    // The header as a sprite reads it from the document, if the sprite's reader and checks pass it; null where either
    // refuses it.
    private static SvgHeader? Checked(string svg)
    {
        try
        {
            var header = SvgHeader.Read(svg, "picture");
            SvgBody.Check(svg, "picture");
            return header;
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private static void WriteHeader(BinaryWriter file, SvgHeader header)
    {
        float[] numbers =
        [
            header.Size.X,
            header.Size.Y,
            header.Pivot.X,
            header.Pivot.Y,
            header.PixelsPerUnit,
            header.Border.Left,
            header.Border.Top,
            header.Border.Right,
            header.Border.Bottom,
        ];
        foreach (var number in numbers)
            file.Write(number);
    }

    private static SvgHeader ReadHeader(BinaryReader file)
    {
        var size = new Vector2(file.ReadSingle(), file.ReadSingle());
        var pivot = new Vector2(file.ReadSingle(), file.ReadSingle());
        var pixelsPerUnit = file.ReadSingle();
        var border = new Insets(file.ReadSingle(), file.ReadSingle(), file.ReadSingle(), file.ReadSingle());
        return new SvgHeader(size, pivot, pixelsPerUnit, border);
    }

    /// <summary>
    /// The header of the document with this text, as it was read from it when the table was made; null if the table
    /// lacks it. The document passed a sprite's checks then, and the same text reads as the same header and passes the
    /// same checks now.
    /// </summary>
    internal SvgHeader? HeaderOf(string svg) =>
        path is not null && places.TryGetValue(KeyOf(svg), out var entry) ? entry.Header : null;

    /// <summary>Whether the table holds a picture of the document with this text.</summary>
    internal bool Holds(string svg) => path is not null && places.ContainsKey(KeyOf(svg));

    /// <summary>The picture of the document with this text, read anew from the file; null if it has none.</summary>
    internal SKPicture? Find(string svg)
    {
        if (path is null || !places.TryGetValue(KeyOf(svg), out var place))
            return null;
        var data = new byte[place.Length];
        try
        {
            using var file = File.OpenRead(path);
            file.Position = place.Offset;
            file.ReadExactly(data);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
        return SKPicture.Deserialize(data);
    }

    // FNV-1a over the text's UTF-16 units, with the text's length beside it.
    private static (ulong Hash, int Length) KeyOf(string svg)
    {
        var hash = 14695981039346656037UL;
        foreach (var unit in svg)
        {
            hash ^= unit;
            hash *= 1099511628211UL;
        }
        return (hash, svg.Length);
    }

    private readonly record struct Entry(SvgHeader Header, long Offset, int Length);
}
