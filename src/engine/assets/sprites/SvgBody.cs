using System.Xml;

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
    /// It is not well-formed, nests too deep (with what each use draws in its place), or has nothing to draw.
    /// </exception>
    public static void Check(string svg, string file)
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
                outline.Add(reader);
            }
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.LinePosition, Sentence(error));
        }
        if (shapes == 0)
            throw new ContentException(file, 1, 1, "the picture has nothing to draw: no path, shape or use");
        outline.CheckDepth(file);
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

        public void Add(XmlReader reader)
        {
            var index = elements.Count;
            path.RemoveRange(reader.Depth, path.Count - reader.Depth);
            if (path.Count > 0)
                (elements[path[^1]].Children ??= []).Add(index);
            path.Add(index);

            var href =
                reader.LocalName == "use" ? reader.GetAttribute("href") ?? reader.GetAttribute("href", XLink) : null;
            elements.Add(new Element(Line(reader), Column(reader), href is ['#', .. var id] ? id : null));
            if (reader.GetAttribute("id") is { } name)
                byId.TryAdd(name, index);
        }

        /// <exception cref="ContentException">Drawn, the elements would nest too deep, or a use would draw itself.</exception>
        public void CheckDepth(string file)
        {
            if (elements.Count > 0)
                Height(0, 1, 0, file);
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
            var (height, drawn) = (1, 1L);
            foreach (var child in element.Children ?? [])
            {
                height = Math.Max(height, 1 + Height(child, depth + 1, index, file));
                drawn += elements[child].Drawn;
            }
            if (element.Target is { } id && byId.TryGetValue(id, out var target))
            {
                height = Math.Max(height, 1 + Height(target, depth + 1, index, file));
                drawn += elements[target].Drawn;
            }
            if (drawn > MostDrawn)
                throw new ContentException(
                    file,
                    element.Line,
                    element.Column,
                    $"the picture draws more than {MostDrawn} elements, with what each use draws in its place"
                );
            element.Drawn = drawn;
            return element.Height = height;
        }

        private sealed class Element(int line, int column, string? target)
        {
            public int Line { get; } = line;
            public int Column { get; } = column;
            public string? Target { get; } = target;
            public List<int>? Children { get; set; }

            /// <summary>0 until it is known.</summary>
            public int Height { get; set; }

            /// <summary>How many elements drawing it draws, itself among them; known with its height.</summary>
            public long Drawn { get; set; }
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
