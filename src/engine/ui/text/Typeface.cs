using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Ui.Text;

/// <summary>One weight of an installed font, with the glyphs that have been looked up in it.</summary>
internal sealed class Typeface(SKTypeface face)
{
    private const float MeasuringSize = 1000;

    private readonly ConcurrentDictionary<int, (ushort Id, float Advance)> glyphs = new();

    /// <summary>The glyph and its advance at size 1; both are 0 for a character that the font lacks.</summary>
    public (ushort Id, float Advance) Glyph(int codePoint) =>
        glyphs.GetOrAdd(codePoint, static (codePoint, self) => self.Measure(codePoint), this);

    /// <summary>Unhinted, so that text has the same shape and width at every window size.</summary>
    public SKFont CreateFont(float size) =>
        new(face, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

    private (ushort, float) Measure(int codePoint)
    {
        using var font = CreateFont(MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return (id, id == 0 ? 0 : font.MeasureText([id]) / MeasuringSize);
    }
}
