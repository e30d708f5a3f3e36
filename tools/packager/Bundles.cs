using System.IO.Compression;

namespace Varnholt.Packager;

/// <summary>A content folder divided into bundles, one for each folder of its first two levels.</summary>
internal sealed class Bundles : IBundleManifest
{
    // The game takes these from the built-in store, whatever the asset map says; the pictures' table it reads from
    // the program's own content alone.
    private static readonly string[] NeverBundled =
    [
        "Scenes/",
        "Prefabs/Launcher/",
        Engine.Assets.Sprites.ConvertedPictures.FileName,
    ];

    // One date for all files, so that a bundle's checksum changes only with its contents.
    private static readonly DateTimeOffset Timestamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly string content;
    private readonly ILookup<string, string> filesByBundle;

    public Bundles(string content)
    {
        if (!Directory.Exists(content))
            throw new PackagingException($"{content} is missing. Name the folder of a built game.");

        this.content = content;
        filesByBundle = Directory
            .EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file).Replace('\\', '/'))
            .Where(file => !NeverBundled.Any(folder => file.StartsWith(folder, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal)
            .ToLookup(BundleOf);
        BundleNames = [.. filesByBundle.Select(bundle => bundle.Key)];
    }

    public IReadOnlyList<string> BundleNames { get; }

    /// <summary>None to open first: all bundles are static, so all are open before the first asset is loaded.</summary>
    public IEnumerable<string> DependenciesOf(string bundleName) => [];

    public byte[] Zip(string bundleName)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in filesByBundle[bundleName])
            {
                var entry = zip.CreateEntry(file, CompressionLevel.SmallestSize);
                entry.LastWriteTime = Timestamp;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(Path.Combine(content, file)));
            }
        }
        return bytes.ToArray();
    }

    public RAssetMap ToAssetMap()
    {
        var map = new RAssetMap();
        map.SetMethodName(GameConfig.methodName);
        map.AddManiFestEntry(this, buildPath: "");
        foreach (var bundle in filesByBundle)
        foreach (var file in bundle)
            map.AddAssetEntry(new(Path.ChangeExtension(file, null), bundle.Key));
        return map;
    }

    private static string BundleOf(string file) =>
        string.Join('_', file.Split('/').SkipLast(1).Take(2).Prepend(nameof(BundleType.bstatic))).ToLowerInvariant();
}
