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

    private static readonly Lazy<Typeface?> Regular = new(() => Find(SKFontStyle.Normal));
    private static readonly Lazy<Typeface?> Bold = new(() => Find(SKFontStyle.Bold));

    /// <exception cref="StartupException">There is none; the message says what to install.</exception>
    public static void Require() => Get(bold: true);

    internal static Typeface Get(bool bold) =>
        (bold ? Bold : Regular).Value
        ?? throw new StartupException(MissingMessage, obstacle: StartupObstacle.NoChineseFont);

    private static Typeface? Find(SKFontStyle style) => FindInstalled(style) is { } face ? new Typeface(face) : null;

    private static SKTypeface? FindInstalled(SKFontStyle style) =>
        Families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => face is not null && Families.Contains(face.FamilyName));
}
