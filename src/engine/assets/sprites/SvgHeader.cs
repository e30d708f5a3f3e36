/*
 * Turns the root element's attributes into a sprite's size, pivot, scale and border, without
 * parsing the drawing below it. Read puts the XML reader on the root, and one small method per
 * property asks Numbers for an attribute's floats and picks a case by how many there are. An
 * absent attribute and an empty one both give an empty array. Faults in the XML or in the numbers
 * leave Read as a ContentException with a position in the file.
 */
using System.Globalization;
using System.Xml;

namespace Engine.Assets.Sprites;

using Engine.Primitives;
using Engine.Runtime;

/// <summary>What the root element of an SVG file says about its sprite; far cheaper to read than the picture.</summary>
internal readonly record struct SvgHeader(Vector2 Size, Vector2 Pivot, float PixelsPerUnit, Insets Border)
{
    internal const float DefaultPixelsPerUnit = 100;

    public static SvgHeader Read(string svg, string file)
    {
        if (string.IsNullOrWhiteSpace(svg))
            throw new ContentException(file, 0, 0, "the file is empty");

        // By default XmlReader throws on a DOCTYPE, which SVG files may carry; Ignore skips it.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(new StringReader(svg), settings);
        try
        {
            reader.MoveToContent();
            return new SvgHeader(ReadSize(reader), ReadPivot(reader), ReadPixelsPerUnit(reader), ReadBorder(reader));
        }
        catch (XmlException error)
        {
            throw new ContentException(file, error.LineNumber, error.LinePosition, SvgBody.Sentence(error));
        }
        catch (FormatException error)
        {
            // GetAttribute does not move the reader, so the position is that of the root element,
            // not of the faulty attribute.
            var place = (IXmlLineInfo)reader;
            throw new ContentException(file, place.LineNumber, place.LinePosition, error.Message);
        }
    }

    /// <summary>
    /// Width and height win over the viewBox, which counts only when both are absent: "0 0 64 32"
    /// gives 64 by 32. One of the two alone throws, as does zero or a negative number.
    /// </summary>
    private static Vector2 ReadSize(XmlReader root) =>
        (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            ([], [], [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new FormatException("the picture needs a width and a height, or a viewBox"),
        };

    private static Vector2 ReadPivot(XmlReader root) =>
        Numbers(root, "data-pivot") switch
        {
            [] => new Vector2(0.5f),
            [var x, var y] => new Vector2(x, y),
            _ => throw new FormatException("data-pivot takes two numbers"),
        };

    private static float ReadPixelsPerUnit(XmlReader root) =>
        Numbers(root, "data-pixels-per-unit") switch
        {
            [] => DefaultPixelsPerUnit,
            [> 0 and var pixels] => pixels,
            _ => throw new FormatException("data-pixels-per-unit takes one positive number"),
        };

    /// <summary>
    /// One number serves all four sides; four are taken as left, top, right, bottom, so "1 2 3 4"
    /// has top 2.
    /// </summary>
    private static Insets ReadBorder(XmlReader root) =>
        Numbers(root, "data-border") switch
        {
            [] => default,
            [var all] => new Insets(all, all, all, all),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw new FormatException("data-border takes one number or four"),
        };

    /// <summary>
    /// Splits at spaces and commas and drops "px", so "64px" gives 64. Other units, such as "50%",
    /// make Parse throw the FormatException that Read catches. The invariant culture keeps the
    /// point as decimal sign on every machine.
    /// </summary>
    private static float[] Numbers(XmlReader root, string attribute) =>
        Array.ConvertAll(
            (root.GetAttribute(attribute) ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number.Replace("px", ""), CultureInfo.InvariantCulture)
        );
}
