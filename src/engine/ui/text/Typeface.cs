using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Ui.Text;

/// <summary>One weight of an installed font, with the glyphs that have been looked up in it.</summary>
internal sealed class Typeface(SKTypeface face)
{
    private const float MeasuringSize = 1000;

    // Of a type of the engine's own, so that the native image holds the table's code and the first label compiles
    // none of it.
    private readonly ConcurrentDictionary<int, Measured> glyphs = new();

    /// <summary>The glyph and its advance at size 1; both are 0 for a character that the font lacks.</summary>
    public (ushort Id, float Advance) Glyph(int codePoint)
    {
        var glyph = glyphs.GetOrAdd(codePoint, static (codePoint, self) => self.Measure(codePoint), this);
        return (glyph.Id, glyph.Advance);
    }

    /// <summary>Unhinted, so that text has the same shape and width at every window size.</summary>
    public SKFont CreateFont(float size) =>
        new(face, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    private Measured Measure(int codePoint)
    {
        using var font = CreateFont(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new(id, id == 0 ? 0 : font.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>Measures a glyph of the drawing library's default face, in a table of its own.</summary>
    internal static void PrepareTypes() => _ = new Typeface(SKTypeface.Default).Glyph('0');

    private readonly record struct Measured(ushort Id, float Advance);
}
