/*
 * Turns marked-up text into a flat list of glyphs in a single pass, with size, colour and advance
 * already settled on each. Opening tags push onto a colour or a size stack and closing tags pop
 * it; a character takes what is on top, or else the given font size and no colour. Each read
 * empties the stacks and the caller's list first, so one instance serves many reads, but not two
 * at once.
 */
using System.Globalization;
using System.Text;

namespace Engine.Ui.Text;

using Engine.Primitives;

/// <summary>
/// Reads text with colour and size tags into glyphs. Anything else in angle brackets is ordinary text.
/// </summary>
internal sealed class RichText
{
    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();

    public void Read(ReadOnlySpan<char> text, Typeface typeface, float fontSize, List<Glyph> glyphs)
    {
        glyphs.Clear();
        colors.Clear();
        sizes.Clear();
        while (!text.IsEmpty)
        {
            // A tag that is not understood falls through, and its '<' becomes a glyph like any
            // other: "<b>" gives three.
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && TryApplyTag(text[1..end], fontSize))
            {
                text = text[(end + 1)..];
                continue;
            }

            // An unpaired surrogate decodes to the replacement character with length 1, so the
            // loop still advances.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value != '\r')
                glyphs.Add(MakeGlyph(rune, typeface, fontSize));
        }
    }

    private Glyph MakeGlyph(Rune rune, Typeface typeface, float fontSize)
    {
        var (id, advance) = rune.Value == '\n' ? default : typeface.Glyph(rune.Value == '\t' ? ' ' : rune.Value);
        var size = sizes.TryPeek(out var tagged) ? tagged : fontSize;
        return new Glyph
        {
            CodePoint = rune.Value,
            Id = id,
            Size = size,
            Advance = advance * size,
            Color = colors.TryPeek(out var color) ? color : null,
            Alpha = byte.MaxValue,
        };
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag, float fontSize)
    {
        if (tag is "/color")
            colors.TryPop(out _);
        else if (tag is "/size")
            sizes.TryPop(out _);
        else if (tag.StartsWith("color=") && Color.TryParse(ValueOf(tag), out var color))
            colors.Push(color);
        else if (tag.StartsWith("size=") && TryParseSize(ValueOf(tag), fontSize, out var size))
            sizes.Push(size);
        else
            return false;
        return true;
    }

    private static ReadOnlySpan<char> ValueOf(ReadOnlySpan<char> tag) => tag[(tag.IndexOf('=') + 1)..].Trim('"');

    private static bool TryParseSize(ReadOnlySpan<char> value, float fontSize, out float size)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out size))
            return false;
        // A percentage is of the label's font size, not of an enclosing tag's: "150%" of 36 gives
        // 54.
        if (value is [.., '%'])
            size *= fontSize / 100;
        // NaN fails this too, and the tag then shows as text.
        return size is > 0 and <= 1000;
    }
}
