namespace Engine.Platform;

/// <summary>Where a desktop program finds its content and settings.</summary>
public static class PackageFolder
{
    /// <summary>
    /// The program's own folder; inside a macOS application bundle, whose program lies in Contents/MacOS, its
    /// Contents/Resources.
    /// </summary>
    public static string Of(string programFolder)
    {
        var folder = Path.TrimEndingDirectorySeparator(programFolder);
        var resources = Path.Combine(Path.GetDirectoryName(folder) ?? folder, "Resources");
        var isBundle =
            Path.GetFileName(folder) == "MacOS"
            && Path.GetFileName(Path.GetDirectoryName(folder)) == "Contents"
            && Directory.Exists(Path.Combine(resources, "content"));
        return isBundle ? resources : folder;
    }

    /// <summary>The running program's.</summary>
    public static string OfProgram { get; } = Of(AppContext.BaseDirectory);
}
