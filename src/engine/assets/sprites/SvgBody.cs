using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;

namespace Engine.Assets.Sprites;

using Engine.Runtime;

/// <summary>
/// Reads an SVG file through to its end without drawing it, so that a broken or empty picture is found when it is
/// loaded rather than when it is first shown.
/// </summary>
internal static partial class SvgBody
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

    // A filter is worked out pixel by pixel over what it covers, for each element that it is set on and each time a
    // use draws that element again. The cost is counted in passes of a Gaussian blur over the whole screen, some 90 ms
    // of one core at 1080 × 1920, whatever its deviation; the other effects are weighed against it as they were
    // measured. A dilation takes one pass for each pixel of its radius, a convolution some two for each cell of its
    // kernel, lighting six, noise one for each eight of its octaves. Thirty-two such passes draw in about three
    // seconds of one core, and the bitmap is drawn by several in bands.
    private const long MostFilterPasses = 32;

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

    /// <returns>What drawing it takes.</returns>
    private static Weight Check(string svg, string file, int embedding)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(new StringReader(svg), settings);
        var shapes = 0;
        var outline = new Outline();
        try
        {
            while (reader.Read())
            {
                if (reader.NodeType is XmlNodeType.Text or XmlNodeType.CDATA)
                    outline.ReadText(reader.Value);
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
                outline.Add(reader, Embedded(reader, file, embedding));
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

    /// <summary>
    /// What the element's image takes to draw: the pixels that it decodes, or the picture that it is, drawn whole each
    /// time; nothing for any other element or image.
    /// </summary>
    private static Weight Embedded(XmlReader reader, string file, int embedding)
    {
        if (reader.LocalName is not ("image" or "feImage"))
            return default;
        var href = reader.GetAttribute("href") ?? reader.GetAttribute("href", XLink);
        var comma = href?.IndexOf(',') ?? -1;
        if (comma < 0 || !href!.StartsWith("data:", StringComparison.OrdinalIgnoreCase))
            return default;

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
            return default;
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
            ? new Weight(pixels, 0, 0)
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
        private readonly HashSet<int> filters = [];

        // A mask or a clip is drawn again for each element that names it.
        private readonly HashSet<int> masks = [];
        private bool styledMasks;
        private Weight? costliestMask;

        // A style sheet can set a filter on elements that name none; then each is taken to carry the costliest.
        private bool styledFilters;
        private long costliestFilter = -1;
        private string? lastElement;

        // A marker is drawn again at each point of each line that names it, or that inherits it from a group or a
        // style sheet: where any element names one, each line is taken to carry the costliest at every point.
        private readonly HashSet<int> markers = [];
        private bool markersNamed;
        private Weight? costliestMarker;

        public void ReadText(string text)
        {
            if (lastElement != "style")
                return;
            styledFilters |= text.Contains("filter", StringComparison.OrdinalIgnoreCase);
            markersNamed |= text.Contains("marker", StringComparison.OrdinalIgnoreCase);
            styledMasks |=
                text.Contains("mask", StringComparison.OrdinalIgnoreCase)
                || text.Contains("clip-path", StringComparison.OrdinalIgnoreCase);
        }

        public void Add(XmlReader reader, Weight embedded)
        {
            var index = elements.Count;
            path.RemoveRange(reader.Depth, path.Count - reader.Depth);
            if (path.Count > 0)
                (elements[path[^1]].Children ??= []).Add(index);
            path.Add(index);

            // An effect's image may be another element of the picture, drawn again for each element filtered.
            var name = reader.LocalName;
            var href = name is "use" or "feImage"
                ? reader.GetAttribute("href") ?? reader.GetAttribute("href", XLink)
                : null;
            elements.Add(
                new Element(Line(reader), Column(reader), href is ['#', .. var id] ? id : null, embedded.Pixels)
                {
                    Embedded = embedded.Drawn,
                    Name = name,
                    Filter = Named(reader, "filter"),
                    Mask = Named(reader, "mask"),
                    Clip = Named(reader, "clip-path"),
                    Passes = Passes(reader) + embedded.Cost,
                    Drawable = Shapes.Contains(name) || name == "g",
                    Points = name switch
                    {
                        "path" => NumbersIn(reader.GetAttribute("d")),
                        "polyline" or "polygon" => NumbersIn(reader.GetAttribute("points")),
                        "line" => 2,
                        _ => 0,
                    },
                }
            );
            if (name == "filter")
                filters.Add(index);
            if (name is "mask" or "clipPath")
                masks.Add(index);
            if (name == "marker")
                markers.Add(index);
            markersNamed |= NamesMarker(reader);
            if (reader.GetAttribute("id") is { } own)
                byId.TryAdd(own, index);
            lastElement = name;
        }

        /// <summary>The id of the element that the property names, in its attribute or its style.</summary>
        private static string? Named(XmlReader reader, string property)
        {
            var named = reader.GetAttribute(property);
            if (named is null && reader.GetAttribute("style") is { } style)
                named = Property(style, property);
            return named is null ? null
                : Reference().Match(named) is { Success: true } url ? url.Groups[1].Value
                : null;
        }

        private static string? Property(string style, string property)
        {
            foreach (var declaration in style.Split(';'))
                if (
                    declaration.Split(':', 2) is [var name, var value]
                    && name.Trim().Equals(property, StringComparison.OrdinalIgnoreCase)
                )
                    return value;
            return null;
        }

        /// <summary>What an effect costs, in passes of a blur over the whole screen; 0 for anything else.</summary>
        private static long Passes(XmlReader reader) =>
            reader.LocalName switch
            {
                "feMorphology" => 2 + Numbers(reader, "radius", 0).Sum(radius => (long)Math.Ceiling(Math.Abs(radius))),
                "feConvolveMatrix" => 1
                    + 2
                        * Numbers(reader, "order", 3)
                            .Aggregate(1L, (cells, side) => cells * (long)Math.Ceiling(Math.Abs(side))),
                "feDiffuseLighting" or "feSpecularLighting" => 6,
                "feTurbulence" => 1 + (long)Math.Ceiling(Math.Abs(Numbers(reader, "numOctaves", 1)[0]) / 8),
                ['f', 'e', ..] => 1,
                _ => 0,
            };

        /// <summary>One or two numbers, the second the first when it is left out; the default when none can be read.</summary>
        private static double[] Numbers(XmlReader reader, string attribute, double fallback)
        {
            var values = (reader.GetAttribute(attribute) ?? "")
                .Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries)
                .Select(text =>
                    double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                    && double.IsFinite(value)
                        ? Math.Min(Math.Abs(value), 1e6)
                        : fallback
                )
                .Take(2)
                .ToArray();
            return values switch
            {
                [] => [fallback, fallback],
                [var one] => [one, one],
                _ => values,
            };
        }

        /// <exception cref="ContentException">Drawn, the elements would nest too deep, or a use would draw itself.</exception>
        /// <returns>What drawing it takes.</returns>
        public Weight CheckDepth(string file)
        {
            if (elements.Count == 0)
                return default;
            // What a style sheet may set is weighed first, so that elements inside a mask, a marker or a filter,
            // weighed while it is, count without it rather than have it count as nothing everywhere.
            if (styledFilters)
                CostliestFilter(1, 0, file);
            if (styledMasks)
                CostliestMask(1, 0, file);
            if (markersNamed)
                CostliestMarker(1, 0, file);
            Height(0, 1, 0, file);
            return new Weight(elements[0].Pixels, elements[0].Drawn, elements[0].Cost);
        }

        private static bool NamesMarker(XmlReader reader)
        {
            if (!reader.MoveToFirstAttribute())
                return false;
            var named = false;
            do named |=
                reader.LocalName.StartsWith("marker", StringComparison.Ordinal)
                || reader.LocalName == "style" && reader.Value.Contains("marker", StringComparison.OrdinalIgnoreCase);
            while (!named && reader.MoveToNextAttribute());
            reader.MoveToElement();
            return named;
        }

        /// <summary>
        /// At least as many as the points of a line: each takes one number or more, or a letter that closes it.
        /// </summary>
        private static long NumbersIn(string? data)
        {
            var (numbers, inDigits) = (0L, false);
            foreach (var letter in data ?? "")
            {
                var digit = char.IsAsciiDigit(letter);
                if ((digit && !inDigits) || letter is 'z' or 'Z')
                    numbers++;
                inDigits = digit;
            }
            return numbers;
        }

        private Weight CostliestMarker(int depth, int drawer, string file) =>
            costliestMarker ??= Costliest(markers, depth, drawer, file);

        private Weight CostliestMask(int depth, int drawer, string file) =>
            costliestMask ??= Costliest(masks, depth, drawer, file);

        private Weight Costliest(IEnumerable<int> candidates, int depth, int drawer, string file)
        {
            var costliest = new Weight(0, 0, 0);
            foreach (var candidate in candidates.Where(candidate => elements[candidate].Height != BeingWalked))
            {
                Height(candidate, depth, drawer, file);
                var drawn = elements[candidate];
                costliest = new Weight(
                    Math.Max(costliest.Pixels, drawn.Pixels),
                    Math.Max(costliest.Drawn, drawn.Drawn),
                    Math.Max(costliest.Cost, drawn.Cost)
                );
            }
            return costliest;
        }

        private long CostliestFilter(int depth, int drawer, string file)
        {
            if (costliestFilter < 0)
            {
                costliestFilter = 0;
                foreach (var filter in filters.Where(filter => elements[filter].Height != BeingWalked))
                {
                    Height(filter, depth, drawer, file);
                    costliestFilter = Math.Max(costliestFilter, elements[filter].Cost);
                }
            }
            return costliestFilter;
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
            var (height, drawn, pixels, cost) = (1, 1 + element.Embedded, element.Pixels, element.Passes);
            foreach (var child in element.Children ?? [])
            {
                height = Math.Max(height, 1 + Height(child, depth + 1, index, file));
                drawn += elements[child].Drawn;
                pixels += elements[child].Pixels;
                // A filter, and what is defined for later, draw nothing where they stand, only where they are named.
                if (
                    !filters.Contains(child)
                    && !markers.Contains(child)
                    && !masks.Contains(child)
                    && element.Name != "defs"
                )
                    cost += elements[child].Cost;
            }
            if (element.Target is { } id && byId.TryGetValue(id, out var target))
            {
                height = Math.Max(height, 1 + Height(target, depth + 1, index, file));
                drawn += elements[target].Drawn;
                pixels += elements[target].Pixels;
                cost += elements[target].Cost;
            }
            // A filtered element is drawn into a layer of its own, which each of the filter's effects then works over.
            if (element.Filter is { } named && byId.TryGetValue(named, out var filter) && filter != index)
            {
                height = Math.Max(height, 1 + Height(filter, depth + 1, index, file));
                drawn += elements[filter].Drawn;
                pixels += elements[filter].Pixels;
                cost += Math.Max(1, elements[filter].Cost);
            }
            else if (styledFilters && element.Drawable)
                cost += CostliestFilter(depth + 1, index, file);
            foreach (var reference in (string?[])[element.Mask, element.Clip])
                if (reference is not null && byId.TryGetValue(reference, out var mask) && mask != index)
                {
                    height = Math.Max(height, 1 + Height(mask, depth + 1, index, file));
                    drawn += elements[mask].Drawn;
                    pixels += elements[mask].Pixels;
                    cost += elements[mask].Cost;
                }
            if (styledMasks && element.Drawable)
            {
                var mask = CostliestMask(depth + 1, index, file);
                drawn += mask.Drawn;
                pixels += mask.Pixels;
                cost += mask.Cost;
            }
            if (markersNamed && element.Points > 0)
            {
                var marker = CostliestMarker(depth + 1, index, file);
                drawn += element.Points * marker.Drawn;
                pixels += element.Points * marker.Pixels;
                cost += element.Points * marker.Cost;
            }
            if (cost > MostFilterPasses)
                throw new ContentException(
                    file,
                    element.Line,
                    element.Column,
                    $"the picture's filters take more than {MostFilterPasses} passes over the screen to draw, with what each use draws in its place"
                );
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
            (element.Drawn, element.Pixels, element.Cost) = (drawn, pixels, cost);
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

            /// <summary>The elements of the picture that its image is, each drawn with it.</summary>
            public long Embedded { get; init; }

            public required string Name { get; init; }

            /// <summary>The filter that it names, by its id.</summary>
            public string? Filter { get; init; }

            /// <summary>The mask and the clip that it names, by their ids.</summary>
            public string? Mask { get; init; }

            public string? Clip { get; init; }

            /// <summary>What it costs as an effect of a filter.</summary>
            public long Passes { get; init; }

            /// <summary>As many as its points, or more: where a marker would be drawn, for a line.</summary>
            public long Points { get; init; }

            /// <summary>Whether a style sheet can set a filter on it.</summary>
            public bool Drawable { get; init; }

            /// <summary>What drawing its filters costs, in passes over the screen; known with its height.</summary>
            public long Cost { get; set; }
        }
    }

    /// <summary>What drawing a picture or a part of it takes: images decoded, elements drawn, passes of filters.</summary>
    private readonly record struct Weight(long Pixels, long Drawn, long Cost);

    [GeneratedRegex(@"url\(\s*['""]?#([^'"")\s]+)", RegexOptions.IgnoreCase)]
    private static partial Regex Reference();

    /// <summary>The reader's own words, without the place that it puts after them.</summary>
    public static string Sentence(XmlException error)
    {
        var text = error.Message;
        var place = text.LastIndexOf(" Line ", StringComparison.Ordinal);
        return (place < 0 ? text : text[..place]).TrimEnd('.', ' ');
    }
}
