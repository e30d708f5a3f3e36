using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine.Ui.Text;

/// <summary>
/// Opens an installed font so that its file is read, not mapped. The font manager maps the whole file, and each glyph
/// that the font engine reads then brings the file's neighbouring pages into the process with it, as the system maps
/// 64 KB around each page that is first touched: the few hundred glyphs of the first screens keep some 4 MB of a
/// 20 MB Chinese font resident for the rest of the session. Read from the file, the font engine keeps only the tables
/// that it needs, in its heap, and reads a glyph's outline, once, when it first draws the glyph at a size.
/// </summary>
internal static class FontFile
{
    private const string FontConfig = "libfontconfig.so.1";

    // FcMatchPattern, FcResultMatch.
    private const int MatchPattern = 0;
    private const int Matched = 0;

    // The font library's weights: FC_WEIGHT_REGULAR and FC_WEIGHT_BOLD.
    private const int RegularWeight = 80;
    private const int BoldWeight = 200;

    /// <summary>
    /// The same face as <paramref name="matched"/>, read from its file; null where the system's font manager does not
    /// map its files, or the file cannot be found or holds another face.
    /// </summary>
    public static SKTypeface? Read(SKTypeface matched)
    {
        if (!OperatingSystem.IsLinux() || matched.FontStyle.Slant != SKFontStyleSlant.Upright)
            return null;
        var weight = matched.FontStyle.Weight switch
        {
            (int)SKFontStyleWeight.Normal => RegularWeight,
            (int)SKFontStyleWeight.Bold => BoldWeight,
            _ => -1,
        };
        if (weight < 0)
            return null;
        try
        {
            if (Locate(matched.FamilyName, weight) is not var (path, index) || !File.Exists(path))
                return null;
            var read = SKTypeface.FromStream(new SKFileStream(path), index);
            if (
                read is not null
                && read.FamilyName == matched.FamilyName
                && read.FontStyle.Weight == matched.FontStyle.Weight
            )
                return read;
            read?.Dispose();
            return null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the font library the face stays mapped, which costs memory and nothing else.
            return null;
        }
    }

    private static (string Path, int Index)? Locate(string family, int weight)
    {
        var wanted = CreatePattern();
        if (wanted == 0)
            return null;
        try
        {
            if (!AddString(wanted, "family", family) || !AddInteger(wanted, "weight", weight))
                return null;
            _ = Substitute(0, wanted, MatchPattern);
            DefaultSubstitute(wanted);
            var found = Match(0, wanted, out _);
            if (found == 0)
                return null;
            try
            {
                return
                    GetString(found, "file", 0, out var path) == Matched
                    && GetInteger(found, "index", 0, out var index) == Matched
                    && Marshal.PtrToStringUTF8(path) is { } file
                    ? (file, index)
                    : null;
            }
            finally
            {
                Destroy(found);
            }
        }
        finally
        {
            Destroy(wanted);
        }
    }

    [DllImport(FontConfig, EntryPoint = "FcPatternCreate")]
    private static extern nint CreatePattern();

    [DllImport(FontConfig, EntryPoint = "FcPatternDestroy")]
    private static extern void Destroy(nint pattern);

    [DllImport(FontConfig, EntryPoint = "FcPatternAddString")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AddString(
        nint pattern,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value
    );

    [DllImport(FontConfig, EntryPoint = "FcPatternAddInteger")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AddInteger(nint pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int value);

    [DllImport(FontConfig, EntryPoint = "FcConfigSubstitute")]
    private static extern int Substitute(nint config, nint pattern, int kind);

    [DllImport(FontConfig, EntryPoint = "FcDefaultSubstitute")]
    private static extern void DefaultSubstitute(nint pattern);

    [DllImport(FontConfig, EntryPoint = "FcFontMatch")]
    private static extern nint Match(nint config, nint pattern, out int result);

    [DllImport(FontConfig, EntryPoint = "FcPatternGetString")]
    private static extern int GetString(
        nint pattern,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int n,
        out nint value
    );

    [DllImport(FontConfig, EntryPoint = "FcPatternGetInteger")]
    private static extern int GetInteger(
        nint pattern,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int n,
        out int value
    );
}
