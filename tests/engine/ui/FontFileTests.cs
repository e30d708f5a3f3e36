/*
 * Checks that a typeface loaded by FontFile.Read can replace the one the system's font manager
 * matched. Names, weight and glyph numbers are compared first, then the pixels that Draw renders
 * from each face at three sizes.
 */
namespace Engine.Tests;

using Engine.Ui.Text;
using SkiaSharp;

/// <summary>The system's font, read from its file rather than mapped.</summary>
public class FontFileTests
{
    private const string Text = "金币战斗，第一章。Varnholt 1 234!";

    [Fact]
    public void The_face_read_from_the_file_is_the_one_matched_and_draws_the_same_pixels()
    {
        // On other systems the test passes without checking anything; on Linux a missing font
        // fails it at the first NotNull.
        if (!OperatingSystem.IsLinux())
            return;
        using var matched = SKFontManager.Default.MatchFamily("Noto Sans CJK SC", SKFontStyle.Bold);
        Assert.NotNull(matched);
        using var read = FontFile.Read(matched);
        Assert.NotNull(read);

        Assert.Equal(matched.FamilyName, read.FamilyName);
        Assert.Equal(matched.FontStyle.Weight, read.FontStyle.Weight);
        Assert.Equal(matched.GlyphCount, read.GlyphCount);
        Assert.Equal(matched.GetGlyphs(Text), read.GetGlyphs(Text));
        foreach (var size in new[] { 11f, 23.5f, 64f })
            Assert.Equal(Draw(matched, size), Draw(read, size));
    }

    private static byte[] Draw(SKTypeface face, float size)
    {
        using var font = new SKFont(face, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        // One font size of width per character is room enough, as the Chinese ones are that wide
        // and the Latin ones narrower: 24 characters at size 11 give 264 by 22 pixels.
        using var bitmap = new SKBitmap((int)(size * Text.Length), (int)(size * 2));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        canvas.Clear(SKColors.White);
        // The fractional start, with Subpixel on, makes glyph placement between pixels part of the
        // comparison.
        canvas.DrawText(Text, 0.3f, size * 1.4f, SKTextAlign.Left, font, paint);
        return bitmap.Bytes;
    }
}
