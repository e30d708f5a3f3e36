using System.Xml;

namespace Engine;

/// <summary>
/// Reads an SVG file through to its end without drawing it, so that a broken or empty picture is found when it is
/// loaded rather than when it is first shown.
/// </summary>
internal static class SvgBody
{
    // The drawing library walks a picture's elements by recursion, so a file nested deeper than any drawing needs
    // (one downloaded, say) would end the process with its stack, not with an error.
    private const int DeepestNesting = 256;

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

    /// <exception cref="ContentException">It is not well-formed, nests too deep, or has nothing to draw.</exception>
    public static void Check(string svg, string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(new StringReader(svg), settings);
        var shapes = 0;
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
            }
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.LinePosition, Sentence(error));
        }
        if (shapes == 0)
            throw new ContentException(file, 1, 1, "the picture has nothing to draw: no path, shape or use");
    }

    private static int Line(XmlReader reader) => reader is IXmlLineInfo info ? info.LineNumber : 1;

    private static int Column(XmlReader reader) => reader is IXmlLineInfo info ? info.LinePosition : 1;

    /// <summary>The reader's own words, without the place that it puts after them.</summary>
    public static string Sentence(XmlException error)
    {
        var text = error.Message;
        var place = text.LastIndexOf(" Line ", StringComparison.Ordinal);
        return (place < 0 ? text : text[..place]).TrimEnd('.', ' ');
    }
}
