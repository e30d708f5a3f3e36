namespace Engine.Io;

/// <summary>
/// Reads a whole file that may come from anywhere, never more than a limit. A pipe or a device, named directly or
/// through a link, tells no length, and opening a pipe would wait for a writer; it reads as empty. A file that grows
/// while it is read is read up to the limit only.
/// </summary>
public static class BoundedFile
{
    /// <returns>The bytes; null when the file holds more than <paramref name="limit"/>.</returns>
    /// <exception cref="IOException">It cannot be opened or read.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[]? Read(string path, int limit)
    {
        var info = new FileInfo(path);
        var length = info.LinkTarget is null ? info.Length : (info.ResolveLinkTarget(true) as FileInfo)?.Length ?? 0;
        if (length == 0)
            return [];
        if (length > limit)
            return null;

        using var file = File.OpenRead(path);
        var bytes = new MemoryStream((int)length);
        var buffer = new byte[Math.Min(length + 1, 81920)];
        for (int read; (read = file.Read(buffer)) > 0; )
        {
            if (bytes.Length + read > limit)
                return null;
            bytes.Write(buffer, 0, read);
        }
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }
}
