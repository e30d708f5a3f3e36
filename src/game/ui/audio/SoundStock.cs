using System.Diagnostics;

namespace Varnholt;

/// <summary>
/// Keeps recorded the effects that the screen in front of the player can play: the ones that the game itself plays
/// everywhere at all times, and those of the level being played. A level's own are recorded behind the cover that
/// closes over the screen before it, and let go when another level takes their place.
/// </summary>
public static class SoundStock
{
    // The effects that the game's code plays by name, rather than a table's row: the interface's, and those of every
    // battle. Few and short, they are never let go.
    private static readonly AudioType[] Everywhere =
    [
        AudioType.common_click,
        AudioType.hero_move,
        AudioType.hero_stand,
        AudioType.hero_up,
        AudioType.hero_down,
        AudioType.pick_item,
        AudioType.pastor_healing,
        AudioType.battle_finish,
        AudioType.victory,
        AudioType.failed,
        AudioType.fireworks_explode,
        AudioType.open_box,
        AudioType.hero_upgrade,
    ];

    private static Dictionary<string, SoundClip> levelClips = [];

    /// <summary>Done once the effects of the level last prepared are recorded.</summary>
    public static Task LevelReady { get; private set; } = Task.CompletedTask;

    /// <summary>The clip names of the effects that are kept at all times.</summary>
    private static HashSet<string> EverywherePaths { get; } =
        Everywhere.Select(key => AudioTable.Get(key.ToString())!.Path).ToHashSet();

    /// <summary>Records, off the main thread, the effects that are kept at all times.</summary>
    public static Task PrepareEverywhere()
    {
        // Loaded here, on the main thread, like every other asset: the audio table builds itself on first use, and the
        // resource adapter fills its table of open bundles as it goes, neither of them safely on two threads at once.
        // Only the recordings, which read nothing but their scores, run on other threads, and a load takes well under
        // a millisecond.
        var clips = EverywherePaths.Select(Load).OfType<SoundClip>().ToArray();
        return Task.WhenAll(clips.Select(clip => clip.Prepare()));
    }

    /// <summary>
    /// Lets go of the effects of the level before, that this one cannot play, and records those of this one.
    /// </summary>
    /// <returns>Done once every effect that the level can play starts at once.</returns>
    public static Task PrepareLevel(string mapFile)
    {
        var wanted = new Dictionary<string, SoundClip>();
        foreach (var path in PathsOf(mapFile).Where(path => !EverywherePaths.Contains(path)))
        {
            if (Load(path) is { } clip)
                wanted[path] = clip;
        }

        foreach (var (path, clip) in levelClips)
        {
            if (!wanted.ContainsKey(path))
                clip.Release();
        }
        levelClips = wanted;
        var started = Stopwatch.GetTimestamp();
        var recorded = wanted.Count(pair => !pair.Value.IsPrepared);
        return LevelReady = Task.WhenAll(
                wanted.Values.Concat(EverywherePaths.Select(Load).OfType<SoundClip>()).Select(clip => clip.Prepare())
            )
            .ContinueWith(
                _ =>
                    EngineLog.Info(
                        $"The {wanted.Count} sound effects of {mapFile} are ready, {recorded} of them recorded in "
                            + $"{Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms."
                    ),
                TaskScheduler.Default
            );
    }

    /// <summary>The clip names of the effects that a level can play, those kept at all times included.</summary>
    private static HashSet<string> PathsOf(string mapFile) =>
        LevelSounds.Of(mapFile).Select(key => AudioTable.Get(key)!.Path).Concat(EverywherePaths).ToHashSet();

    private static SoundClip? Load(string path) => RAudio.Load(path);
}
