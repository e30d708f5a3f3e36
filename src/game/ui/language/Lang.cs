using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Varnholt;

/// <summary>Gives the texts of the current language. A key that has no text stands for itself.</summary>
public static partial class Lang
{
    [GeneratedRegex(@"LangType\((?<LangId>.*?)\)")]
    private static partial Regex Regex { get; }

    public static string Get(LangType type, params object?[]? args) => Get(type.ToString(), args);

    public static string Get(string key, params object?[]? args)
    {
        var text = LanguageMod.Singleton.Get(key, args);
        return text.Length > 0 ? text : key;
    }

    /// <summary>Replaces every token of the form <c>LangType(key)</c> by the text of its key.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? MatchLang(string? text) =>
        string.IsNullOrEmpty(text) ? text : Regex.Replace(text, token => Get(token.Groups["LangId"].Value));

    /// <summary>Replaces the tokens of every element, in the given array itself.</summary>
    [return: NotNullIfNotNull(nameof(texts))]
    public static string[]? MatchLang(string[]? texts)
    {
        for (var i = 0; i < texts?.Length; i++)
            texts[i] = MatchLang(texts[i]);
        return texts;
    }

    /// <summary>Gives a label the current language's font, with that font's form of the material it has.</summary>
    public static void ChangeFont(Label? label)
    {
        var languages = LanguageMod.Singleton;
        if (
            label?.Material is not { Name: var material }
            || languages.GetFont(languages.language) is not { font: { } font } config
        )
            return;

        label.Font = font;
        label.Material =
            material.Contains("underlay") ? config.underlayMat
            : material.Contains("outline") ? config.outlineMat
            : font.Material;
    }

    public static void ChangeFont(Label?[]? labels)
    {
        foreach (var label in labels ?? [])
            ChangeFont(label);
    }
}
