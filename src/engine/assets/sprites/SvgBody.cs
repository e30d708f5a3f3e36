using System.Text;
using System.Xml;
using SkiaSharp;

namespace Engine;

/// <summary>
/// Reads an SVG file through to its end without drawing it, so that a broken or empty picture is found when it is
/// loaded rather than when it is first shown.
/// </summary>
internal static class SvgBody
{
    // The drawing library walks a picture's elements by recursion, and goes into what a use names as into a child,
    // so a file nested deeper than any drawing needs (one downloaded, say) would end the process with its stack, not
    // with an error. A chain of uses each naming the one before also costs it time by the square of its length.
    private const int DeepestNesting = 256;

    // Uses that name groups of uses multiply, as aliases do: a few lines can stand for billions of shapes to draw.
    private const int MostDrawn = 100_000;

    // An image written into the picture as data is decoded whole, whatever the size at which it is drawn: a few hundred
    // kilobytes of a plain image can stand for gigabytes of pixels. Sixteen million, with what each use draws again,
    // are some eight times the screen's own.
    private const long MostPixels = 4096 * 4096;

    // A picture written into another as data is read as its own picture, and may hold another in turn.
    private const int DeepestEmbedding = 4;

    private const string XLink = "http://www.w3.org/1999/xlink";

    private static readonly HashSet<string> Shapes =
    [
        "path",
        "rect",
        "circle",
        "ellipse",
        "line",
        "polyline",
        "polygon",
        "use",
        "image",
        "text",
    ];

    /// <exception cref="ContentException">
    /// It is not well-formed, nests too deep or draws too much (with what each use draws in its place), decodes images of
    /// too many pixels, or has nothing to draw.
    /// </exception>
    public static void Check(string svg, string file) => Check(svg, file, embedding: 0);

    /// <returns>The pixels of the images that drawing it decodes.</returns>
    private static long Check(string svg, string file, int embedding)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(new StringReader(svg), settings);
        var shapes = 0;
        var outline = new Outline();
        try
        {
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;
                if (reader.Depth >= DeepestNesting)
                    throw new ContentException(
                        file,
                        Line(reader),
                        Column(reader),
                        "the elements nest more than 256 deep"
                    );
                if (Shapes.Contains(reader.LocalName))
                    shapes++;
                outline.Add(reader, PixelsEmbedded(reader, file, embedding));
            }
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.LinePosition, Sentence(error));
        }
        if (shapes == 0)
            throw new ContentException(file, 1, 1, "the picture has nothing to draw: no path, shape or use");
        return outline.CheckDepth(file);
    }

    /// <summary>How many pixels the element's image takes once decoded: 0 for any other element or image.</summary>
    private static long PixelsEmbedded(XmlReader reader, string file, int embedding)
    {
        if (reader.LocalName is not ("image" or "feImage"))
            return 0;
        var href = reader.GetAttribute("href") ?? reader.GetAttribute("href", XLink);
        var comma = href?.IndexOf(',') ?? -1;
        if (comma < 0 || !href!.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            return 0;

        var kind = href[5..comma];
        byte[] bytes;
        try
        {
            bytes = kind.EndsWith(";base64", StringComparison.OrdinalIgnoreCase)
                ? Convert.FromBase64String(href[(comma + 1)..])
                : Encoding.UTF8.GetBytes(Uri.UnescapeDataString(href[(comma + 1)..]));
        }
        catch (FormatException)
        {
            // The drawing library cannot read it either, and draws nothing in its place.
            return 0;
        }

        var (line, column) = (Line(reader), Column(reader));
        if (kind.StartsWith("image/svg", StringComparison.OrdinalIgnoreCase))
        {
            if (embedding == DeepestEmbedding)
                throw new ContentException(
                    file,
                    line,
                    column,
                    $"pictures are embedded more than {DeepestEmbedding} deep"
                );
            try
            {
                return Check(Encoding.UTF8.GetString(bytes), file, embedding + 1);
            }
            catch (ContentException fault)
            {
                throw new ContentException(file, line, column, $"the embedded picture: {fault.Problem}");
            }
        }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        var pixels = codec is null ? 0 : (long)codec.Info.Width * codec.Info.Height;
        return pixels <= MostPixels
            ? pixels
            : throw new ContentException(
                file,
                line,
                column,
                $"the embedded image has {codec!.Info.Width} × {codec.Info.Height} pixels; a picture may decode {MostPixels} at most"
            );
    }

    private static int Line(XmlReader reader) => reader is IXmlLineInfo info ? info.LineNumber : 1;

    private static int Column(XmlReader reader) => reader is IXmlLineInfo info ? info.LinePosition : 1;

    /// <summary>
    /// The elements as the drawing library walks them: each within its parent, and what a use names within the use.
    /// </summary>
    private sealed class Outline
    {
        private const int BeingWalked = -1;

        private readonly List<Element> elements = [];
        private readonly List<int> path = [];
        private readonly Dictionary<string, int> byId = [];

        public void Add(XmlReader reader, long pixels)
        {
            var index = elements.Count;
            path.RemoveRange(reader.Depth, path.Count - reader.Depth);
            if (path.Count > 0)
                (elements[path[^1]].Children ??= []).Add(index);
            path.Add(index);

            var href =
                reader.LocalName == "use" ? reader.GetAttribute("href") ?? reader.GetAttribute("href", XLink) : null;
            elements.Add(new Element(Line(reader), Column(reader), href is ['#', .. var id] ? id : null, pixels));
            if (reader.GetAttribute("id") is { } name)
                byId.TryAdd(name, index);
        }

        /// <exception cref="ContentException">Drawn, the elements would nest too deep, or a use would draw itself.</exception>
        /// <returns>The pixels of the images that drawing it decodes.</returns>
        public long CheckDepth(string file)
        {
            if (elements.Count == 0)
                return 0;
            Height(0, 1, 0, file);
            return elements[0].Pixels;
        }

        /// <summary>
        /// How many levels the element and what it draws take. It is drawn at the depth given, by its parent or by a
        /// use, which is where a fault is found.
        /// </summary>
        private int Height(int index, int depth, int drawer, string file)
        {
            var element = elements[index];
            if (element.Height == BeingWalked || depth + Math.Max(element.Height, 1) - 1 > DeepestNesting)
                throw new ContentException(
                    file,
                    elements[drawer].Line,
                    elements[drawer].Column,
                    "the elements nest more than 256 deep, with what each use draws in its place"
                );
            if (element.Height > 0)
                return element.Height;

            element.Height = BeingWalked;
            var (height, drawn, pixels) = (1, 1L, element.Pixels);
            foreach (var child in element.Children ?? [])
            {
                height = Math.Max(height, 1 + Height(child, depth + 1, index, file));
                drawn += elements[child].Drawn;
                pixels += elements[child].Pixels;
            }
            if (element.Target is { } id && byId.TryGetValue(id, out var target))
            {
                height = Math.Max(height, 1 + Height(target, depth + 1, index, file));
                drawn += elements[target].Drawn;
                pixels += elements[target].Pixels;
            }
            if (pixels > MostPixels)
                throw new ContentException(
                    file,
                    element.Line,
                    element.Column,
                    $"the picture decodes more than {MostPixels} pixels of images, with what each use draws in its place"
                );
            if (drawn > MostDrawn)
                throw new ContentException(
                    file,
                    element.Line,
                    element.Column,
                    $"the picture draws more than {MostDrawn} elements, with what each use draws in its place"
                );
            (element.Drawn, element.Pixels) = (drawn, pixels);
            return element.Height = height;
        }

        private sealed class Element(int line, int column, string? target, long pixels)
        {
            public int Line { get; } = line;
            public int Column { get; } = column;
            public string? Target { get; } = target;
            public List<int>? Children { get; set; }

            /// <summary>0 until it is known.</summary>
            public int Height { get; set; }

            /// <summary>How many elements drawing it draws, itself among them; known with its height.</summary>
            public long Drawn { get; set; }

            /// <summary>The pixels of the images that drawing it decodes: its own at first, with all of them once known.</summary>
            public long Pixels { get; set; } = pixels;
        }
    }

    /// <summary>The reader's own words, without the place that it puts after them.</summary>
    public static string Sentence(XmlException error)
    {
        var text = error.Message;
        var place = text.LastIndexOf(" Line ", StringComparison.Ordinal);
        return (place < 0 ? text : text[..place]).TrimEnd('.', ' ');
    }
}
