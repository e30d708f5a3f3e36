using System.Security.Cryptography;

/// <summary>
/// The MD5 checksum in upper-case hex: the form in which the packager lists a file and the updater checks it, so the
/// two must take it from here alone.
/// </summary>
public static class Md5Hex
{
    /// <summary>Of the rest of a stream, read in small pieces however long it is.</summary>
    public static string Of(Stream stream) => Convert.ToHexString(MD5.HashData(stream));

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexString(MD5.HashData(bytes));

    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string OfFile(string path)
    {
        using var file = File.OpenRead(path);
        return Of(file);
    }
}
