namespace Engine.Ui.Text;

/// <summary>
/// Where a line may end: between Latin words, and between Chinese characters unless a mark would be stranded or a
/// word split.
/// </summary>
public static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》】」』”’…％～·,.;:?!)]}%";
    private const string NeverLast = "（《【「『“‘([{";
    private const int FirstIdeographic = 0x2e80;

    // Neighbours inside a word, as one number each, so that asking costs no allocation.
    private static readonly HashSet<long> WordInsides = [];

    /// <summary>Keeps these words on one line wherever the text leaves another place to break it.</summary>
    public static void KeepTogether(IEnumerable<string> words)
    {
        foreach (var word in words)
            for (var index = 1; index < word.Length; index++)
                WordInsides.Add(Pair(word[index - 1], word[index]));
    }

    /// <summary>Whether a line may end between the two at all.</summary>
    internal static bool IsAllowed(in Glyph before, in Glyph after)
    {
        if (after.IsBlank || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before))
            return false;
        return before.IsBlank || before.CodePoint >= FirstIdeographic || after.CodePoint >= FirstIdeographic;
    }

    /// <summary>Whether a line ending between the two would split a word.</summary>
    internal static bool SplitsWord(in Glyph before, in Glyph after) =>
        WordInsides.Contains(Pair(before.CodePoint, after.CodePoint));

    /// <summary>A mark that takes no place of its own on a line: it belongs to the character before it.</summary>
    internal static bool IsTrailingMark(in Glyph glyph) => glyph.IsBlank || IsAmong(NeverFirst, glyph);

    private static long Pair(int before, int after) => ((long)before << 32) | (uint)after;

    private static bool IsAmong(string marks, in Glyph glyph) =>
        glyph.CodePoint <= char.MaxValue && marks.Contains((char)glyph.CodePoint);
}
