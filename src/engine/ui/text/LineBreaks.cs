namespace Engine;

/// <summary>
/// Where a line may end: between Latin words, and between Chinese characters unless a mark would be stranded.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst = "，。、；：？！）》】」』”’…％～·,.;:?!)]}%";
    private const string NeverLast = "（《【「『“‘([{";
    private const int FirstIdeographic = 0x2e80;

    public static bool IsAllowed(in Glyph before, in Glyph after)
    {
        if (after.IsBlank || IsAmong(NeverFirst, after) || IsAmong(NeverLast, before))
            return false;
        return before.IsBlank || before.CodePoint >= FirstIdeographic || after.CodePoint >= FirstIdeographic;
    }

    private static bool IsAmong(string marks, in Glyph glyph) =>
        glyph.CodePoint <= char.MaxValue && marks.Contains((char)glyph.CodePoint);
}
