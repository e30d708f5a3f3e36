using System.Text;

namespace Engine.Assets;

using Engine.Assets.Sprites;
using Engine.Assets.Yaml;
using Engine.Io;
using Engine.Runtime;

/// <summary>A set of content files and the assets made from them so far. Safe on any thread.</summary>
internal sealed class AssetStore
{
    // Bytes; well above any picture, layout or score of the game, whose largest take some thirty thousand.
    public const int LargestFile = 4 << 20;

    // One lock for all stores, because a file of one may name a file of another.
    private static readonly Lock Gate = new();

    private readonly Func<string, string> readText;
    private readonly IEnumerable<AssetStore> fallbacks;
    private readonly Dictionary<string, string> filesByPath = [];
    private readonly Dictionary<string, Asset> assets = [];
    private readonly Dictionary<string, ContentException> faults = [];
    private readonly Dictionary<string, YamlMap> bases = [];
    private readonly HashSet<string> beingRead = [];
    private readonly Lazy<StyleSheet> styles;

    /// <param name="files">The files' names, relative and with forward slashes.</param>
    /// <param name="readText">Reads the file of a name.</param>
    /// <param name="fallbacks">Where to look for what a file names and this store lacks.</param>
    public AssetStore(IEnumerable<string> files, Func<string, string> readText, IEnumerable<AssetStore> fallbacks)
    {
        this.readText = readText;
        this.fallbacks = fallbacks;
        foreach (var file in files.Where(file => AssetKinds.BySuffix.ContainsKey(Path.GetExtension(file))).Order())
        {
            var path = Path.ChangeExtension(file, null);
            if (!filesByPath.TryAdd(path, file))
                EngineLog.Error($"{file}:1: has the same load path as {filesByPath[path]}, and is left out");
        }
        styles = new(() => new StyleSheet(filesByPath.Values.Where(IsStyles).Select(ReadAsWritten)));
    }

    /// <summary>The load paths of all its assets.</summary>
    public IEnumerable<string> Paths => filesByPath.Keys.Where(path => !IsStyles(path));

    /// <summary>The assets of a type that have been made so far.</summary>
    public T[] Loaded<T>()
        where T : Asset
    {
        lock (Gate)
            return [.. assets.Values.OfType<T>()];
    }

    /// <summary>Stands in with its own asset for a file that is faulty here. Without it, the fault is thrown.</summary>
    public AssetStore? Reserve { get; init; }

    private IEnumerable<AssetStore> SearchOrder => fallbacks.Prepend(this);

    /// <summary>The files under a folder. A folder named like a content file counts as one, and is faulty.</summary>
    public static AssetStore OfFolder(string folder)
    {
        string[] entries = Directory.Exists(folder)
            ? Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            : [];
        return new AssetStore(
            entries.Select(entry => Path.GetRelativePath(folder, entry).Replace('\\', '/')),
            file => ReadFile(Path.Combine(folder, file), file),
            []
        );
    }

    /// <exception cref="ContentException">The file is faulty.</exception>
    public Asset? Load(string path)
    {
        lock (Gate)
        {
            if (assets.TryGetValue(path, out var asset))
                return asset;
            if (faults.TryGetValue(path, out var known))
                throw known;
            if (!filesByPath.ContainsKey(path))
                return null;

            try
            {
                return assets[path] =
                    Reserve?.filesByPath.ContainsKey(path) == true ? MakeOrReplace(path, Reserve) : Make(path);
            }
            catch (ContentException fault)
            {
                // Read once: whoever asks again meets the same fault, and the log has it once.
                faults[path] = fault;
                throw;
            }
        }
    }

    private static string ReadFile(string path, string file)
    {
        try
        {
            if (Directory.Exists(path))
                throw new ContentException(file, 0, 0, "is a folder, where a file was expected");
            var bytes = BoundedFile.Read(path, LargestFile) ?? throw TooLarge(file);
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, 0, 0, $"cannot be read: {error.Message}");
        }
    }

    private static ContentException TooLarge(string file) =>
        new(file, 0, 0, $"is larger than {LargestFile >> 20} MiB, the most that a content file may hold");

    /// <summary>The asset that a file names.</summary>
    public Asset AssetAt(YamlValue reference) => HolderOf(reference).Load(reference.AsText())!;

    /// <summary>The document that a file builds on.</summary>
    public YamlMap DocumentAt(YamlValue reference)
    {
        var (holder, path) = (HolderOf(reference), reference.AsText());
        if (!holder.bases.TryGetValue(path, out var document))
            holder.bases[path] = document = holder.Read(path, file => file.ReadYaml());
        return document;
    }

    public YamlValue? FindStyle(string name) => FindInStyles(sheet => sheet.Styles.GetValueOrDefault(name));

    public YamlValue? FindColor(string name) => FindInStyles(sheet => sheet.Colors.GetValueOrDefault(name));

    private static bool IsStyles(string path) => path.StartsWith(StyleSheet.Folder, StringComparison.Ordinal);

    private Asset Make(string path)
    {
        var asset = Read(path, AssetKinds.BySuffix[Path.GetExtension(filesByPath[path])]);
        asset.Name = Path.GetFileName(path);
        return asset;
    }

    private Asset MakeOrReplace(string path, AssetStore reserve)
    {
        try
        {
            var asset = Make(path);

            // A faulty picture would otherwise show itself only when it is drawn, too late to be replaced.
            (asset as Sprite)?.Prepare();
            return asset;
        }
        catch (Exception error)
        {
            var fault = ContentException.Of(error) ?? new ContentException(filesByPath[path], 0, 0, error.Message);
            EngineLog.ContentError(new ContentException(fault.Place, $"{fault.Problem}; the built-in file is used"));
            return reserve.Load(path)!;
        }
    }

    private YamlValue? FindInStyles(Func<StyleSheet, YamlValue?> find) =>
        SearchOrder.Select(store => find(store.styles.Value)).FirstOrDefault(found => found is not null);

    private YamlMap ReadAsWritten(string file)
    {
        var text = readText(file);
        return text.Length > LargestFile ? throw TooLarge(file) : YamlReader.Read(file, text);
    }

    private AssetStore HolderOf(YamlValue reference)
    {
        var path = reference.AsText();
        var holder =
            SearchOrder.FirstOrDefault(store => store.filesByPath.ContainsKey(path))
            ?? throw reference.Error($"there is no asset \"{path}\"");
        return holder.beingRead.Contains(path) ? throw reference.Error($"\"{path}\" leads back to itself") : holder;
    }

    private T Read<T>(string path, Func<ContentFile, T> read)
    {
        var file = filesByPath[path];
        beingRead.Add(path);
        try
        {
            var text = readText(file);
            return text.Length > LargestFile ? throw TooLarge(file) : read(new ContentFile(file, text, this));
        }
        finally
        {
            beingRead.Remove(path);
        }
    }
}
