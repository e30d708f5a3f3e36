using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Ui.Text;

using Engine.Primitives;
using Engine.Ui.Layout;

/// <summary>The glyphs of a label, broken into lines and placed in its rectangle.</summary>
internal sealed class TextBlock
{
    /// <summary>
    /// The middle of Chinese characters and of capitals lies this many font sizes above the baseline.
    /// </summary>
    public const float MiddleAboveBaseline = 0.375f;

    /// <summary>Lets a line fit into a rectangle that was given exactly its width.</summary>
    private const float Tolerance = 0.01f;

    private readonly RichText reader = new();
    private readonly List<Glyph> glyphs = [];
    private readonly List<Line> lines = [];

    /// <summary>Makes the list of a block's lines and its members ready, on a thread that would otherwise wait.</summary>
    internal static void PrepareTypes() => FirstUses.OfList<Line>(default);

    public Span<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>How much the text was shrunk when it was last placed.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The lines as last placed, right and down from the top left corner of the label.</summary>
    public Rect Bounds { get; private set; }

    public float LargestSize { get; private set; }

    public void Read(string text, Typeface typeface, float fontSize) => reader.Read(text, typeface, fontSize, glyphs);

    public Vector2 Measure(float width, float lineHeight)
    {
        lines.Clear();
        for (var start = 0; start < glyphs.Count; start = lines[^1].End)
            lines.Add(MakeLine(start, FindLineEnd(start, width + Tolerance)));
        KeepLastLinesFull(width + Tolerance);

        var size = Vector2.Zero;
        foreach (var line in lines)
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + line.FontSize * lineHeight);
        return size;
    }

    /// <summary>The text of each line as last measured, without its line break.</summary>
    public string[] LineTexts()
    {
        var texts = new string[lines.Count];
        var text = new StringBuilder();
        foreach (var (index, line) in lines.Index())
        {
            text.Clear();
            foreach (var glyph in Glyphs[line.Start..line.End])
                if (glyph.CodePoint != '\n')
                    text.Append(char.ConvertFromUtf32(glyph.CodePoint));
            texts[index] = text.ToString();
        }
        return texts;
    }

    public void Place(TextFrame frame)
    {
        var size = ShrinkToFit(frame);
        var across = frame.Alignment.Share(Axis.Horizontal);
        var top = (frame.Size.Y - size.Y) * frame.Alignment.Share(Axis.Vertical);
        Bounds = new Rect((frame.Size.X - size.X) * across, top, size.X, size.Y);
        LargestSize = 0;

        foreach (var line in lines)
        {
            var fontSize = line.FontSize * Scale;
            var pen = new Vector2(
                (frame.Size.X - line.Width * Scale) * across,
                top + fontSize * (frame.LineHeight / 2 + MiddleAboveBaseline)
            );
            foreach (ref var glyph in Glyphs[line.Start..line.End])
            {
                glyph.Origin = pen;
                pen.X += glyph.Advance * Scale;
            }
            top += fontSize * frame.LineHeight;
            LargestSize = Math.Max(LargestSize, fontSize);
        }
    }

    private Vector2 ShrinkToFit(TextFrame frame)
    {
        const float Step = 0.03f;
        for (Scale = 1; ; Scale = Math.Max(frame.LeastScale, Scale - Step))
        {
            var size = Measure(frame.Wrap ? frame.Size.X / Scale : float.PositiveInfinity, frame.LineHeight) * Scale;
            var fits = size.X <= frame.Size.X + Tolerance && (lines.Count <= 1 || size.Y <= frame.Size.Y + Tolerance);
            if (fits || Scale <= frame.LeastScale)
                return size;
        }
    }

    private int FindLineEnd(int start, float width)
    {
        var all = Glyphs;
        int lastBreak = start,
            lastSplit = start;
        var pen = 0f;
        for (var index = start; index < all.Length; index++)
        {
            if (all[index].CodePoint == '\n')
                return index + 1;
            if (index > start && LineBreaks.IsAllowed(all[index - 1], all[index]))
            {
                if (LineBreaks.SplitsWord(all[index - 1], all[index]))
                    lastSplit = index;
                else
                    lastBreak = index;
            }

            pen += all[index].Advance;
            if (pen > width && index > start && !all[index].IsBlank)
                return lastBreak > start ? lastBreak
                    : lastSplit > start ? lastSplit
                    : index;
        }
        return all.Length;
    }

    /// <summary>
    /// Takes characters down from the line above where a paragraph would end on a line of one character, as long
    /// as they fit.
    /// </summary>
    private void KeepLastLinesFull(float width)
    {
        for (var index = 1; index < lines.Count; index++)
        {
            var (above, last) = (lines[index - 1], lines[index]);
            if (EndsParagraph(above) || !EndsParagraph(last) || CharactersIn(last.Start, last.End) >= 2)
                continue;

            var end = EarlierEnd(above, last.End, width);
            if (end <= above.Start)
                continue;
            lines[index - 1] = MakeLine(above.Start, end);
            lines[index] = MakeLine(end, last.End);
        }
    }

    private int EarlierEnd(Line above, int paragraphEnd, float width)
    {
        var all = Glyphs;
        for (var end = above.End - 1; end > above.Start + 1; end--)
        {
            if (!LineBreaks.IsAllowed(all[end - 1], all[end]) || LineBreaks.SplitsWord(all[end - 1], all[end]))
                continue;
            if (CharactersIn(end, paragraphEnd) < 2)
                continue;
            return MakeLine(end, paragraphEnd).Width <= width ? end : above.Start;
        }
        return above.Start;
    }

    private bool EndsParagraph(Line line) => line.End == glyphs.Count || glyphs[line.End - 1].CodePoint == '\n';

    private int CharactersIn(int start, int end)
    {
        var count = 0;
        foreach (ref var glyph in Glyphs[start..end])
            if (!LineBreaks.IsTrailingMark(glyph))
                count++;
        return count;
    }

    private Line MakeLine(int start, int end)
    {
        float pen = 0,
            width = 0,
            fontSize = 0;
        foreach (ref var glyph in Glyphs[start..end])
        {
            pen += glyph.Advance;
            if (!glyph.IsBlank)
                width = pen;
            fontSize = Math.Max(fontSize, glyph.Size);
        }
        return new Line(start, end, width, fontSize);
    }

    /// <summary>The run of glyphs on one line, and its measures.</summary>
    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}

/// <summary>All that decides where a label's glyphs stand, besides the glyphs themselves.</summary>
internal readonly record struct TextFrame(
    Vector2 Size,
    Alignment Alignment,
    bool Wrap,
    float LineHeight,
    float LeastScale
);
