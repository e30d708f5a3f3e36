using System.Collections.Concurrent;

namespace Engine.Assets;

using Engine.Assets.Sprites;
using Engine.Assets.Templates;
using Engine.Platform;
using Engine.Runtime;

/// <summary>
/// The built-in store: the files of the "content" folder in the package, by exact path without suffix.
/// </summary>
public static class Assets
{
    private static readonly ConcurrentDictionary<string, AssetStore> StoresByPackage = [];

    /// <summary>The load paths of all built-in assets.</summary>
    public static IEnumerable<string> Paths => BuiltIn.Paths;

    internal static AssetStore BuiltIn =>
        StoresByPackage.GetOrAdd(
            StageCore.CurrentOrNull?.Platform.PackageFolder ?? PackageFolder.OfProgram,
            static package => AssetStore.OfFolder(Path.Combine(package, "content"))
        );

    /// <summary>The asset at a path; null when there is none, or it is of another type.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public static T? Load<T>(string path)
        where T : Asset => BuiltIn.Load(path) as T;

    /// <inheritdoc cref="Load{T}"/>
    public static Asset? Load(string path, Type type) =>
        BuiltIn.Load(path) is { } asset && type.IsInstanceOfType(asset) ? asset : null;

    /// <summary>
    /// Reads every asset of a content folder, or of the built-in store, as the game would, pictures to their last
    /// element and layouts with their clips bound, and logs each fault that it meets as a content error.
    /// </summary>
    /// <returns>How many files were read without a fault.</returns>
    public static int ReadAll(string? folder = null)
    {
        var store = folder is null ? BuiltIn : AssetStore.OfFolder(folder);
        var read = 0;
        foreach (var path in store.Paths)
        {
            try
            {
                switch (store.Load(path))
                {
                    case Sprite sprite:
                        sprite.Prepare();
                        break;
                    case Template template:
                        template.CheckClips();
                        break;
                }
                read++;
            }
            catch (ContentException fault)
            {
                EngineLog.ContentError(fault);
            }
        }
        return read;
    }

    /// <summary>Reads all built-in assets on another thread, so that nothing stalls at its first use.</summary>
    public static void PrepareInBackground()
    {
        var store = BuiltIn;
        new Thread(() => Prepare(store)) { Name = "Prepare assets", IsBackground = true }.Start();
    }

    private static void Prepare(AssetStore store)
    {
        foreach (var path in store.Paths)
        {
            try
            {
                // Sounds are recorded for the screens that can play them, so that those of no other take no memory.
                (store.Load(path) as Sprite)?.Prepare();
            }
            catch (Exception)
            {
                // Whoever loads the file in earnest meets the same fault, and reports it.
            }

            // Lets in the main thread, should it be waiting for an asset.
            Thread.Sleep(1);
        }

        // Parsing leaves tens of megabytes behind, and a game that allocates so little would never collect them.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
