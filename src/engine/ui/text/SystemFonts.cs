using SkiaSharp;

namespace Engine.Ui.Text;

using Engine.Runtime;

/// <summary>Finds the installed simplified-Chinese font that all text is set in.</summary>
public static class SystemFonts
{
    private const string MissingMessage =
        "No Chinese font was found: install Noto Sans CJK SC (on Debian or Ubuntu: apt install fonts-noto-cjk).";

    // By name, because asking for any font with a Chinese glyph gives Japanese letter forms.
    private static readonly string[] Families =
    [
        "Noto Sans CJK SC",
        "Noto Sans SC",
        "Source Han Sans SC",
        "Source Han Sans CN",
        "Microsoft YaHei",
        "PingFang SC",
        "Hiragino Sans GB",
        "WenQuanYi Micro Hei",
        "WenQuanYi Zen Hei",
        "SimHei",
    ];

    // A label's text is drawn once into a picture of its own (TextPicture), so the drawing library's cache of fonts
    // at a size is seldom read again. Each size that it keeps holds the font engine's hinting tables for each of the
    // font's sub-fonts, which its 2 MB limit does not count: some 75 KB for each size of the 18 of Noto Sans CJK.
    // Left at the library's limit of 2 048 sizes, a session keeps some 40 of them, about 3 MB.
    private const int SizesKept = 8;

    private static readonly Lazy<Typeface?> Regular = new(() => Find(SKFontStyle.Normal));
    private static readonly Lazy<Typeface?> Bold = new(() => Find(SKFontStyle.Bold));

    /// <exception cref="StartupException">There is none; the message says what to install.</exception>
    public static void Require() => Get(bold: true);

    /// <summary>
    /// Measures a glyph in the face that text is set in by default, once <see cref="Require"/> has found it, so that
    /// the font engine has read the face's tables before the first label measures its own glyphs on the main thread.
    /// The glyph is kept, as any measured glyph is. Safe on any thread.
    /// </summary>
    public static void PrepareGlyphs()
    {
        // A start that has failed begins no more native work.
        if (!StartupWork.Abandoned && Bold is { IsValueCreated: true, Value: { } face })
            _ = face.Glyph('0');
    }

    internal static Typeface Get(bool bold) =>
        (bold ? Bold : Regular).Value
        ?? throw new StartupException(MissingMessage, obstacle: StartupObstacle.NoChineseFont);

    private static Typeface? Find(SKFontStyle style)
    {
        _ = SKGraphics.SetFontCacheCountLimit(SizesKept);
        return (FindRead(style) ?? FindInstalled(SKFontManager.Default, style)) is { } face ? new Typeface(face) : null;
    }

    // The face matched by a font manager of its own, read from its file (FontFile). The manager goes with the faces
    // that it made, and with them their mapping of the whole file.
    private static SKTypeface? FindRead(SKFontStyle style)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        using var fonts = SKFontManager.CreateDefault();
        using var matched = FindInstalled(fonts, style);
        return matched is null ? null : FontFile.Read(matched);
    }

    private static SKTypeface? FindInstalled(SKFontManager fonts, SKFontStyle style) =>
        Families
            .Select(family => fonts.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && Families.Contains(face.FamilyName));
}
