namespace Varnholt;

/// <summary>Holds the current language, and picks the column of the language table and the font for it.</summary>
public class LanguageMod : TSingleton<LanguageMod>
{
    private Language mLanguage;

    public Language language => mLanguage;

    /// <summary>
    /// The text of a key, or "" when there is none. Without values its placeholders stay as they are.
    /// </summary>
    public string Get(string key, params object?[]? values)
    {
        var text = GetLang(LanguageTable.Get(key));
        return values is { Length: > 0 } ? string.Format(text, values) : text;
    }

    public string Get(LangType type, params object?[]? values) => Get(type.ToString(), values);

    public string GetLang(LanguageRow? row)
    {
        if (row is null)
            return "";
        return IsSimplifiedChinese(mLanguage) ? row.Chinese : row.English;
    }

    public FontConfig? GetFont(Language forLanguage) =>
        RScriptables.LoadByPath<FontConfig>(IsSimplifiedChinese(forLanguage) ? "Fonts/cn" : "Fonts/en");

    protected override void InitSingleton() => mLanguage = Language.ChineseSimplified;

    private static bool IsSimplifiedChinese(Language language) =>
        language is Language.Chinese or Language.ChineseSimplified;
}
