namespace Varnholt.Packager;

/// <summary>
/// Turns a published macOS folder into Varnholt.app: the program and its libraries in Contents/MacOS, the content,
/// the settings and the icon in Contents/Resources, and Contents/Info.plist; then seals it as a whole.
/// </summary>
public static class MacBundle
{
    public const string Name = "Varnholt.app";
    private const string Program = "Varnholt.Desktop";
    private const string Runtime = "libcoreclr.dylib";
    private static readonly string[] Resources = ["content", "Varnholt"];

    /// <param name="published">The folder that publishing made; the bundle takes its place inside it.</param>
    /// <param name="template">The Info.plist with @VERSION@ and @MINIMUM_MACOS@ to fill in.</param>
    public static void Make(string published, string platform, string version, string template, string icons)
    {
        var bundle = Path.Combine(published, Name);
        var program = Path.Combine(bundle, "Contents", "MacOS");
        var resources = Path.Combine(bundle, "Contents", "Resources");
        var files = Directory.GetFileSystemEntries(published);
        if (!files.Contains(Path.Combine(published, Program)))
            throw new PackagingException($"{published}: {Program} is missing, so this is no published macOS build");
        Directory.CreateDirectory(program);
        Directory.CreateDirectory(resources);
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            var target = Path.Combine(Resources.Contains(name) ? resources : program, name);
            if (Directory.Exists(file))
                Directory.Move(file, target);
            else
                File.Move(file, target);
        }
        File.Copy(Path.Combine(icons, "varnholt.icns"), Path.Combine(resources, "varnholt.icns"));
        File.WriteAllText(
            Path.Combine(bundle, "Contents", "Info.plist"),
            File.ReadAllText(template)
                .Replace("@VERSION@", version, StringComparison.Ordinal)
                .Replace(
                    "@MINIMUM_MACOS@",
                    LeastSystem(Path.Combine(program, Runtime), platform),
                    StringComparison.Ordinal
                )
        );
        BundleSeal.Seal(bundle, platform);
    }

    /// <summary>The least macOS that the runtime in the bundle was built for, and so that the game starts on.</summary>
    private static string LeastSystem(string runtime, string platform)
    {
        var processor = MachO.ProcessorOf(platform);
        return
            MachO.Read(File.ReadAllBytes(runtime)).FirstOrDefault(slice => slice.Processor == processor).LeastSystem
                is { } least
            ? $"{least.Major}.{least.Minor}"
            : throw new PackagingException($"{runtime}: names no least macOS for {platform}");
    }
}
