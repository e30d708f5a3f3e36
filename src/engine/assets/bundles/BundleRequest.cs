using System.IO.Compression;

namespace Engine.Assets.Bundles;

using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;

/// <summary>A bundle that is being opened.</summary>
public sealed class BundleRequest : IWaitable
{
    private const int FilesPerFrame = 32;

    // A small zip can unpack to more than any machine holds.
    private const long MostBytesUnpacked = 64 << 20;

    private readonly string file;
    private readonly Dictionary<string, string> texts = [];
    private ZipArchive? archive;
    private int next;
    private long unpacked;

    internal BundleRequest(string file) => this.file = file;

    public bool IsDone { get; private set; }

    /// <summary>The bundle once it is open; null before that, and when the file is missing or damaged.</summary>
    public AssetBundle? Bundle { get; private set; }

    internal void ReadOverFrames() =>
        StageCore
            .Current.Tweens.Add(owner: null, 0)
            .InRealTime()
            .OnEnd(() =>
            {
                Read(FilesPerFrame);
                if (!IsDone)
                    ReadOverFrames();
            });

    internal void Read(int files)
    {
        try
        {
            archive ??= ZipFile.OpenRead(file);
            for (; files > 0 && next < archive.Entries.Count; files--)
                Read(archive.Entries[next++]);
            if (next < archive.Entries.Count)
                return;
            Bundle = new AssetBundle(texts);
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            // The caller sees that there is no bundle, and decides whether that is worth a message.
        }
        archive?.Dispose();
        IsDone = true;
    }

    private void Read(ZipArchiveEntry entry)
    {
        if (entry.Length is < 0 or > MostBytesUnpacked || (unpacked += entry.Length) > MostBytesUnpacked)
            throw new InvalidDataException("The bundle is too large.");

        using var reader = new StreamReader(entry.Open());
        texts[entry.FullName] = reader.ReadToEnd();
    }
}
