/// <summary>The folders that the game works in, paths joined with forward slashes, and folder operations.</summary>
public static class PathUtils
{
    public const string AssetsName = "Assets";
    public const string PackageAssetsName = "PackageAssets";

    public static string PersistentDataPath => Application.PersistentFolder;

    /// <summary>Holds partial downloads.</summary>
    public static string TempPath => CombinePath(PersistentDataPath, "temp");

    /// <summary>Holds finished downloads.</summary>
    public static string ArchivePath => CombinePath(PersistentDataPath, "archive");

    public static string PackageAssetsPath => Application.PackageFolder + Path.DirectorySeparatorChar;

    public static string MethodLibraryPath => CombinePath(PackageAssetsPath, "RuntimeLibrary");

    public static string AssetsPath => Application.PackageFolder;

    public static string ResBasePath => CombinePath(AssetsName, "Res", "Source");

    /// <summary>
    /// Joins the parts with one slash between them. A single part comes back as a folder, ending in one.
    /// </summary>
    public static string CombinePath(params ReadOnlySpan<string> parts)
    {
        var path = "";
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i].Replace('\\', '/');
            if (i > 0 && part.StartsWith('/'))
                part = part[1..];
            var needsSlash = (i == 0 || i < parts.Length - 1) && !part.EndsWith('/');
            path += needsSlash ? part + "/" : part;
        }
        return path;
    }

    /// <summary>
    /// Joins a folder and a name that came from outside; null unless the name leads to a file inside that folder, on
    /// every system.
    /// </summary>
    public static string? PathWithin(string folder, string? name)
    {
        if (name is null || name.Contains(':') || name.Any(char.IsControl))
            return null;
        if (name.Split('/', '\\').Any(part => part is "" or "." or ".."))
            return null;

        var path = CombinePath(folder, name);
        var root = Path.GetFullPath(CombinePath(folder));
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal) ? path : null;
    }

    public static string GetFileNameFormURL(string? url, bool needNameSuffix = true)
    {
        var name = url is null ? "" : url[(url.LastIndexOfAny(['/', '\\']) + 1)..];
        var dot = name.LastIndexOf('.');
        return needNameSuffix || dot < 0 ? name : name[..dot];
    }

    public static bool IsDirectory(string path) => Directory.Exists(path);

    public static void DirectoryCreate(string path, bool recursive = true) =>
        DirectoryCreate(new DirectoryInfo(path), recursive);

    public static void DirectoryCreate(DirectoryInfo directory, bool recursive = true)
    {
        if (!recursive && directory.Parent is { Exists: false } parent)
            throw new DirectoryNotFoundException($"The folder {parent.FullName} does not exist.");
        directory.Create();
    }

    public static void DirectoryMove(string sourceDirName, string destDirName)
    {
        DirectoryCopy(sourceDirName, destDirName);
        DirectoryDelete(sourceDirName, recursive: true);
    }

    public static void DirectoryCopy(string sourceDirName, string destDirName)
    {
        var source = new DirectoryInfo(sourceDirName);
        if (!source.Exists)
            return;

        DirectoryCreate(destDirName);
        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(destDirName, file.Name), overwrite: true);
        foreach (var folder in source.GetDirectories())
            DirectoryCopy(folder.FullName, Path.Combine(destDirName, folder.Name));
    }

    /// <summary>
    /// Deletes a folder with its files, read-only ones too. A link is removed without being followed.
    /// </summary>
    public static void DirectoryDelete(string dirName, bool recursive = true)
    {
        var directory = new DirectoryInfo(dirName);
        if (!directory.Exists)
            return;

        if (directory.LinkTarget is null)
        {
            foreach (var folder in recursive ? directory.GetDirectories() : [])
                DirectoryDelete(folder.FullName);
            foreach (var file in directory.GetFiles())
            {
                if (file.IsReadOnly)
                    file.IsReadOnly = false;
                file.Delete();
            }
        }
        directory.Delete();
    }

    public static List<string> GetFilesInDirectory(string path, string? pattern = null, bool recursive = false) =>
        GetFilesInDirectory(new DirectoryInfo(path), pattern, recursive);

    public static List<string> GetFilesInDirectory(
        DirectoryInfo directory,
        string? pattern = null,
        bool recursive = false
    )
    {
        if (!directory.Exists)
            return [];

        List<string> files = [.. Directory.GetFiles(directory.FullName, string.IsNullOrEmpty(pattern) ? "*" : pattern)];
        foreach (var folder in recursive ? directory.GetDirectories() : [])
            files.AddRange(GetFilesInDirectory(folder, pattern, recursive));
        return files;
    }

    public static List<string> GetMultiFilesInDirectory(string path, string[] patterns, bool recursive = false) =>
        GetMultiFilesInDirectory(new DirectoryInfo(path), patterns, recursive);

    /// <summary>The files of each pattern in turn; a file that matches two is listed twice.</summary>
    public static List<string> GetMultiFilesInDirectory(
        DirectoryInfo directory,
        string[] patterns,
        bool recursive = false
    ) => [.. patterns.SelectMany(pattern => GetFilesInDirectory(directory, pattern, recursive))];

    public static void DeleteFilesInDirectory(string path, string? pattern, bool recursive = false) =>
        DeleteFilesInDirectory(new DirectoryInfo(path), pattern, recursive);

    /// <summary>Deletes the files that match. A blank pattern matches none.</summary>
    public static void DeleteFilesInDirectory(DirectoryInfo directory, string? pattern, bool recursive = false)
    {
        if (!string.IsNullOrWhiteSpace(pattern))
            GetFilesInDirectory(directory, pattern, recursive).ForEach(File.Delete);
    }

    /// <summary>The way from the folder of one path to another file or folder.</summary>
    public static string MakeRelativePath(string? fromPath, string? toPath)
    {
        if (string.IsNullOrEmpty(fromPath) || string.IsNullOrEmpty(toPath))
            return "";

        var fromFolder = IsDirectory(fromPath) ? fromPath : Path.GetDirectoryName(Path.GetFullPath(fromPath))!;
        return Path.GetRelativePath(fromFolder, toPath);
    }
}
