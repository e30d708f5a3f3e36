using System.Text.RegularExpressions;

public static partial class StringUtils
{
    private const string Brackets = "[【】（）()《》]";
    private const string Punctuation = "[，,。.!！?？]";

    public static int GetStringLengthInText(string text, FontAsset font, float fontSize) =>
        text.Sum(character => WidthOf(character, font, fontSize));

    /// <summary>Breaks the first line early where a bracket or a punctuation mark would begin the second.</summary>
    public static string GetTrueLineString(Label label, string text)
    {
        var width = (int)MathF.Floor(label.UiNode.Width);
        if (width < 0 || GetStringLengthInText(text, label.Font, label.FontSize) <= width)
            return text;

        var lineWidth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var advance = WidthOf(text[i], label.Font, label.FontSize);
            if (lineWidth + advance < width)
            {
                lineWidth += advance;
                continue;
            }
            if (i == 0)
                break;

            var overflow = text.AsSpan(i, Math.Min(2, text.Length - i));
            if (Regex.IsMatch(overflow, Brackets))
                return InsertString(Brackets, text, i - 1);
            if (Regex.IsMatch(overflow, Punctuation))
                return text.Insert(i - 1, "\n");
        }
        return text;
    }

    /// <summary>Breaks the line at the index, or before the run of matching characters that ends there.</summary>
    public static string InsertString(string pattern, ReadOnlySpan<char> characters, int index)
    {
        while (index > 1 && Regex.IsMatch(characters.Slice(index - 1, 1), pattern))
            index--;
        return $"{characters[..index]}\n{characters[index..]}";
    }

    private static int WidthOf(char character, FontAsset font, float fontSize) =>
        (int)MathF.Round(font.Advance(character, fontSize));
}
