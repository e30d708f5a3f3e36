/// <summary>The files in which a download lives between runs.</summary>
/// <param name="Data">The bytes so far.</param>
/// <param name="DownloadedLength">How many of them were safely written.</param>
/// <param name="TotalLength">The checksum that identifies the file, and on a second line its full length.</param>
internal sealed record DownloadFiles(string Data, string DownloadedLength, string TotalLength)
{
    /// <summary>The files named after an address's last segment; null when that is not a plain file name.</summary>
    public static DownloadFiles? For(string url)
    {
        var name = PathUtils.GetFileNameFormURL(url.Split('?', '#')[0]);
        return PathUtils.PathWithin(PathUtils.TempPath, name) is { } path
            ? new DownloadFiles(path, path + "DownloadedLen", path + "TottleLen")
            : null;
    }

    /// <summary>What an earlier run left of the file with this checksum; null when that cannot be continued.</summary>
    public (int Downloaded, int Total)? ReadProgress(string? checksum)
    {
        try
        {
            if (
                !File.Exists(Data)
                || FileUtils.ReadAllLines(TotalLength) is not [var recordedChecksum, var totalText, ..]
                || !recordedChecksum.Equals(checksum, StringComparison.OrdinalIgnoreCase)
            )
                return null;

            var total = StringUtils.StringToInt(totalText);
            var downloaded = StringUtils.StringToInt(FileUtils.ReadAllText(DownloadedLength));
            var canContinue = downloaded > 0 && downloaded < total && downloaded <= new FileInfo(Data).Length;
            return canContinue ? (downloaded, total) : null;
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            return null;
        }
    }

    /// <summary>
    /// Writes fragments from a position on, in place of whatever lay there, and gives the new length.
    /// </summary>
    public int Write(int position, IEnumerable<byte[]> fragments)
    {
        using var file = File.OpenWrite(Data);
        file.SetLength(position);
        file.Position = position;
        foreach (var fragment in fragments)
            file.Write(fragment);
        return file.Length <= Array.MaxLength ? (int)file.Length : throw new IOException($"{Data} is too large.");
    }

    public void Delete()
    {
        DeleteProgress();
        FileUtils.FileDelete(Data);
    }

    /// <summary>Deletes what tells how far the download came, so that the file is taken for no download at all.</summary>
    public void DeleteProgress()
    {
        FileUtils.FileDelete(DownloadedLength);
        FileUtils.FileDelete(TotalLength);
    }
}
