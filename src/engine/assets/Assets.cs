using System.Collections.Concurrent;

namespace Engine.Assets;

using Engine.Assets.Sprites;
using Engine.Assets.Templates;
using Engine.Assets.Yaml;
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

    internal static AssetStore BuiltIn => Of(Package);

    private static string Package => StageCore.CurrentOrNull?.Platform.PackageFolder ?? PackageFolder.OfProgram;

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

    /// <summary>
    /// Reads all built-in assets on another thread, so that nothing stalls at its first use: first the layout that the
    /// first frame shows and its pictures, side by side, then the rest.
    /// </summary>
    /// <param name="first">The load path of the layout that is shown first.</param>
    public static void PrepareInBackground(string? first = null)
    {
        // Listing the content folder is the first thing that takes time.
        var package = Package;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = StartupWork.Track(done.Task);
        new Thread(() =>
        {
            try
            {
                PrepareIn(package, first);
            }
            finally
            {
                done.SetResult();
            }
        })
        {
            Name = "Prepare assets",
            IsBackground = true,
        }.Start();
    }

    internal static void PrepareIn(string package, string? first)
    {
        AssetStore store;
        try
        {
            store = Of(package);
        }
        catch (Exception)
        {
            // A folder that cannot be listed is the main thread's to report, when it asks for its first asset: thrown
            // here, it would end the game without a word.
            return;
        }
        Prepare(store, first);
    }

    // Two threads that ask at once may both list the folder, and both get the store that was filed first.
    private static AssetStore Of(string package) =>
        StoresByPackage.GetOrAdd(package, static package => AssetStore.OfFolder(Path.Combine(package, "content")));

    private static void Prepare(AssetStore store, string? first)
    {
        if (first is not null)
            PrepareFirst(store, first);
        foreach (var path in store.Paths)
        {
            // A start that has failed reads no more.
            if (StartupWork.Abandoned)
                return;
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

    // Reading the layout binds the pictures that it names, which are then parsed on as many threads as there are.
    private static void PrepareFirst(AssetStore store, string first)
    {
        // A fault that the search meets is thrown again to the layout that asks next.
        _ = Task.Run(ContentTypes.SearchLoaded);
        try
        {
            store.Load(first);
        }
        catch (Exception)
        {
            // Its fault is the main thread's to report, as it opens the layout.
        }
        // One at a time, the largest first: a range of them on one thread would hold the first frame up.
        var largestFirst = store.Loaded<Sprite>().OrderByDescending(sprite => sprite.Size.X * sprite.Size.Y);
        // The largest, as a rule the backdrop, spans the screen: the first frame finds its opaque rows before it draws
        // anything, and they are found here instead, once it is parsed; and its bitmap, the first frame's largest fill,
        // is begun beside them once the window's size is known.
        var backdrop = largestFirst.FirstOrDefault();
        Parallel.ForEach(
            Partitioner.Create(largestFirst, EnumerablePartitionerOptions.NoBuffering),
            sprite =>
            {
                if (StartupWork.Abandoned)
                    return;
                try
                {
                    sprite.ReadAheadOfFirstFrame();
                    if (sprite == backdrop)
                    {
                        Sprite.OfferFirstBackdrop(sprite);
                        sprite.PrepareOpaqueRows();
                    }
                }
                catch (Exception)
                {
                    // Whoever draws it meets the same fault, and reports it.
                }
            }
        );
    }
}
