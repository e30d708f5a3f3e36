using System.Text;
using System.Xml;
using System.Xml.Linq;

/// <summary>Reads and writes whole files. A missing file is an empty answer, not an error.</summary>
public static class FileUtils
{
    // Settings, lists and modules take a few megabytes at most. A larger file, or a device that never ends, could
    // take all memory to read; it counts as one that cannot be read.
    public const int LargestFile = 64 << 20;

    /// <summary>Reads a file by its path or by its "file:" address. The package is plain files here.</summary>
    public static MemoryStream? ReadFileByBytes(string name) =>
        ReadFileByBytesFromLocal(name)
        ?? (
            Uri.TryCreate(name, UriKind.Absolute, out var address) && address.IsFile
                ? ReadFileByBytesFromLocal(address.LocalPath)
                : null
        );

    public static MemoryStream? ReadFileByBytesFromLocal(string fileFullPath)
    {
        if (!File.Exists(fileFullPath))
            return null;
        if (BoundedFile.Read(fileFullPath, LargestFile) is { } bytes)
            return new MemoryStream(bytes);

        LogUtils.LogError($"{fileFullPath}: is larger than {LargestFile >> 20} MiB, and is not read");
        return null;
    }

    public static string ReadAllText(string path) => ReadFileByBytes(path) is { } bytes ? Decode(bytes) : "";

    public static string[]? ReadAllLines(string path) => File.Exists(path) ? File.ReadAllLines(path) : null;

    public static XElement? ReadXMLFile(string name) => ParseXml(ReadAllText(name), errorPrefix: name + " ");

    public static XElement? ReadXMLFile(byte[]? bytes) =>
        ParseXml(Decode(new MemoryStream(bytes ?? [])), errorPrefix: "");

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file in one step, so that a failed write leaves the old one whole.</summary>
    public static void WriteAllBytes(string path, byte[]? bytes)
    {
        if (bytes is null)
            return;

        CreateFolderOf(path);
        var unfinished = path + ".tmp";
        try
        {
            using (var file = File.Create(unfinished))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(unfinished, path, overwrite: true);
        }
        finally
        {
            FileDelete(unfinished);
        }
    }

    public static void FileDelete(string fileName)
    {
        if (File.Exists(fileName))
            File.Delete(fileName);
    }

    public static void Copy(string srcPath, string destPath)
    {
        CreateFolderOf(destPath);
        File.Copy(srcPath, destPath, overwrite: true);
    }

    public static void FileMove(string sourceName, string desName)
    {
        if (!File.Exists(sourceName))
            return;

        CreateFolderOf(desName);
        File.Move(sourceName, desName, overwrite: true);
    }

    /// <summary>
    /// The names of a folder's own files, without the ".meta" ones; null when there is no such folder.
    /// </summary>
    public static List<string>? GetDirFileNames(string dirName) =>
        Directory.Exists(dirName)
            ?
            [
                .. new DirectoryInfo(dirName)
                    .GetFiles()
                    .Where(file => file.Extension != ".meta")
                    .Select(file => file.Name),
            ]
            : null;

    public static string GenMd5Str(string path) => Md5Hex.OfFile(path);

    public static void InternalCopyTo(Stream source, Stream destination, int bufferSize) =>
        source.CopyTo(destination, bufferSize);

    /// <summary>Runs work on files; false, with the reason logged, when the file system refuses it.</summary>
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            LogUtils.LogException(error);
            return false;
        }
    }

    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void CreateFolderOf(string file) => PathUtils.DirectoryCreate(new FileInfo(file).Directory!);

    private static string Decode(Stream bytes)
    {
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static XElement? ParseXml(string text, string errorPrefix)
    {
        try
        {
            return text.Length == 0 ? null : XElement.Parse(text);
        }
        catch (XmlException error)
        {
            LogUtils.LogException(errorPrefix + error);
            return null;
        }
    }
}
