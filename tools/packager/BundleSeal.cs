using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Varnholt.Packager;

/// <summary>
/// Seals a macOS application bundle ad hoc: every file but the program is listed in
/// Contents/_CodeSignature/CodeResources with its digests (the libraries and other code in Contents/MacOS by the hash
/// of their own signature), and the program is signed again so that its code directory binds Info.plist and that list.
/// Changing, adding or removing any file of the bundle then breaks its signature, and Apple silicon starts it.
/// </summary>
public static class BundleSeal
{
    public const string ResourcesFile = "_CodeSignature/CodeResources";

    /// <summary>A rule of the resource list: which paths it covers, how strongly, and what it does with them.</summary>
    public sealed record Rule(
        string Pattern,
        int Weight = 1,
        bool Omit = false,
        bool Optional = false,
        bool Nested = false
    )
    {
        public Regex Expression { get; } = new(Pattern, RegexOptions.CultureInvariant);
    }

    /// <summary>The rules that the first, SHA-1-only list follows.</summary>
    public static readonly Rule[] Rules =
    [
        new("^Resources/"),
        new(@"^Resources/.*\.lproj/", 1000, Optional: true),
        new(@"^Resources/.*\.lproj/locversion.plist$", 1100, Omit: true),
        new(@"^Resources/Base\.lproj/", 1010),
        new("^version.plist$"),
    ];

    /// <summary>The rules that the second list follows, which also names nested code.</summary>
    public static readonly Rule[] Rules2 =
    [
        new(@".*\.dSYM($|/)", 11),
        new(@"^(.*/)?\.DS_Store$", 2000, Omit: true),
        new(
            "^(Frameworks|SharedFrameworks|PlugIns|Plug-ins|XPCServices|Helpers|MacOS|Library/(Automator|Spotlight|LoginItems))/",
            10,
            Nested: true
        ),
        new("^.*"),
        new(@"^Info\.plist$", 20, Omit: true),
        new("^PkgInfo$", 20, Omit: true),
        new("^Resources/", 20),
        new(@"^Resources/.*\.lproj/", 1000, Optional: true),
        new(@"^Resources/.*\.lproj/locversion.plist$", 1100, Omit: true),
        new(@"^Resources/Base\.lproj/", 1010),
        new("^[^/]+$", 10, Nested: true),
        new(@"^embedded\.provisionprofile$", 20),
        new(@"^version\.plist$", 20),
    ];

    /// <returns>The rule that governs the path: of those that match it, the weightiest; none when none matches.</returns>
    public static Rule? RuleFor(IEnumerable<Rule> rules, string path) =>
        rules.Where(rule => rule.Expression.IsMatch(path)).MaxBy(rule => rule.Weight);

    /// <param name="platform">osx-x64 or osx-arm64: whose code in a universal library the seal names first.</param>
    public static void Seal(string bundle, string platform)
    {
        var contents = Path.Combine(bundle, "Contents");
        var infoFile = Path.Combine(contents, "Info.plist");
        var info = DownloadShape.ReadPropertyList(infoFile);
        var program =
            info.GetValueOrDefault("CFBundleExecutable")
            ?? throw new PackagingException($"{infoFile}: names no program (CFBundleExecutable)");
        var identifier =
            info.GetValueOrDefault("CFBundleIdentifier")
            ?? throw new PackagingException($"{infoFile}: names no identifier (CFBundleIdentifier)");
        var programFile = Path.Combine(contents, "MacOS", program);

        Directory.CreateDirectory(Path.Combine(contents, "_CodeSignature"));
        var resources = Path.Combine(contents, ResourcesFile);
        var list = ResourceList(contents, "MacOS/" + program, MachO.ProcessorOf(platform));
        File.WriteAllBytes(resources, list);
        try
        {
            AdHocSignature.Sign(programFile, identifier, new(File.ReadAllBytes(infoFile), list, IsMainProgram: true));
        }
        catch (PackagingException error)
        {
            throw new PackagingException($"{programFile}: {error.Message}");
        }
    }

    /// <summary>The resource list of a bundle's Contents folder, as the bytes of its property list.</summary>
    private static byte[] ResourceList(string contents, string program, int processor)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var files2 = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(contents, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(contents, file).Replace('\\', '/');
            if (path == program || path.StartsWith("_CodeSignature/", StringComparison.Ordinal))
                continue;
            if (new FileInfo(file).LinkTarget is not null)
                throw new PackagingException($"{file}: a link cannot be sealed; copy what it names");
            var bytes = File.ReadAllBytes(file);
            // The first list is read by older systems, which know only SHA-1; it names no key or secret.
#pragma warning disable CA5350
            var sha1 = Convert.ToBase64String(SHA1.HashData(bytes));
#pragma warning restore CA5350
            var sha256 = Convert.ToBase64String(SHA256.HashData(bytes));

            if (RuleFor(Rules, path) is { Omit: false } rule)
                files[path] = rule.Optional ? Dict(("hash", Data(sha1)), ("optional", "<true/>")) : Data(sha1);

            if (RuleFor(Rules2, path) is not { Omit: false } rule2)
                continue;
            if (rule2.Nested && IsCode(bytes))
                files2[path] = NestedCode(file, bytes, processor);
            else
                files2[path] = rule2.Optional
                    ? Dict(("hash", Data(sha1)), ("hash2", Data(sha256)), ("optional", "<true/>"))
                    : Dict(("hash", Data(sha1)), ("hash2", Data(sha256)));
        }

        var plist = new StringBuilder()
            .Append("<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n")
            .Append(
                "<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n"
            )
            .Append("<plist version=\"1.0\">\n")
            .Append(
                Dict(
                    ("files", Dict([.. files.Select(pair => (pair.Key, pair.Value))])),
                    ("files2", Dict([.. files2.Select(pair => (pair.Key, pair.Value))])),
                    ("rules", RulesDict(Rules)),
                    ("rules2", RulesDict(Rules2))
                )
            )
            .Append("\n</plist>\n")
            .ToString();
        return Encoding.UTF8.GetBytes(Indent(plist));
    }

    /// <summary>Code nested in the bundle is named by the hash of its signature, and must keep that signature: an
    /// unsigned thin library is signed ad hoc first.</summary>
    private static string NestedCode(string file, byte[] bytes, int processor)
    {
        var slices = Slices(bytes);
        if (slices.Exists(slice => AdHocSignature.CodeHash(slice) is null))
        {
            if (slices.Count > 1)
                throw new PackagingException($"{file}: universal code that is not signed for every processor");
            bytes = AdHocSignature.Signed(bytes, Path.GetFileNameWithoutExtension(file), default);
            File.WriteAllBytes(file, bytes);
            slices = Slices(bytes);
        }
        var ordered = slices
            .OrderBy(slice => BinaryPrimitives.ReadInt32LittleEndian(slice.AsSpan(4)) == processor ? 0 : 1)
            .Select(slice => Convert.ToHexString(AdHocSignature.CodeHash(slice)!).ToLowerInvariant())
            .ToList();
        return Dict(
            ("cdhash", Data(Convert.ToBase64String(Convert.FromHexString(ordered[0])))),
            ("requirement", $"<string>{string.Join(" or ", ordered.Select(hash => $"cdhash H\"{hash}\""))}</string>")
        );
    }

    private static bool IsCode(ReadOnlySpan<byte> bytes) =>
        AdHocSignature.IsThinMachO(bytes)
        || (bytes.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(bytes) == 0xCAFEBABE);

    /// <returns>Each processor's code of a Mach-O file, thin or universal.</returns>
    public static List<byte[]> Slices(byte[] file)
    {
        if (AdHocSignature.IsThinMachO(file))
            return [file];
        var slices = new List<byte[]>();
        var count = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4));
        for (var index = 0; index < count; index++)
        {
            var offset = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(8 + 20 * index + 8));
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(8 + 20 * index + 12));
            slices.Add(file.AsSpan(offset, length).ToArray());
        }
        return slices;
    }

    private static string RulesDict(Rule[] rules) =>
        Dict([
            .. rules
                .OrderBy(rule => rule.Pattern, StringComparer.Ordinal)
                .Select(rule =>
                    (
                        rule.Pattern,
                        rule is { Weight: 1, Omit: false, Optional: false, Nested: false }
                            ? "<true/>"
                            : Dict([
                                .. new (string, string)?[]
                                {
                                    rule.Nested ? ("nested", "<true/>") : null,
                                    rule.Omit ? ("omit", "<true/>") : null,
                                    rule.Optional ? ("optional", "<true/>") : null,
                                    ("weight", $"<real>{rule.Weight}</real>"),
                                }.OfType<(string, string)>(),
                            ])
                    )
                ),
        ]);

    private static string Data(string base64) => $"<data>{base64}</data>";

    private static string Dict(params (string Key, string Value)[] entries) =>
        entries.Length == 0
            ? "<dict/>"
            : "<dict>\n"
                + string.Concat(entries.Select(entry => $"<key>{Escape(entry.Key)}</key>\n{entry.Value}\n"))
                + "</dict>";

    private static string Escape(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal);

    // One tab for each open dictionary, as property lists are written.
    private static string Indent(string plist)
    {
        var depth = 0;
        var lines = new StringBuilder();
        foreach (var line in plist.Split('\n'))
        {
            if (line == "</dict>")
                depth--;
            lines.Append('\t', depth).Append(line).Append('\n');
            if (line == "<dict>")
                depth++;
        }
        return lines.ToString().TrimEnd('\n') + "\n";
    }
}
