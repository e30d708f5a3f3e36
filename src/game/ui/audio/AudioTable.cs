/*
 * Builds one row for each AudioType value and indexes the rows by key, so that Get finds a row by
 * name or returns null.
 */
namespace Varnholt;

/// <summary>
/// The settings of every audio key. Unless it is listed here, a key is an effect with a clip of its name.
/// </summary>
public class AudioTable : TableBase<AudioTable, AudioRow>
{
    private const int EffectChannel = 1;
    private const int MusicChannel = 2;

    private readonly Dictionary<string, AudioRow> mStrRows = [];

    public static AudioRow? Get(string key) => Singleton.mStrRows.GetValueOrDefault(key);

    protected override void Init()
    {
        foreach (var key in Enum.GetValues<AudioType>())
            AddLine(RowOf(key));

        // Add throws on a repeated key, so no two rows can share one.
        foreach (var row in dicRows.Values)
            mStrRows.Add(row.Enum, row);
        base.Init();
    }

    /// <summary>
    /// The clip can differ from the key: hero_stand plays hero_move. AudioManager divides the
    /// volume by 100 and clamps it, so 1000 becomes 10 and then 1, while 50 gives 0.5.
    /// </summary>
    private static AudioRow RowOf(AudioType key) =>
        key switch
        {
            AudioType.bgm_lobby_1 => Music(key),
            AudioType.bgm_lobby_2 => Music(key, volume: 1000),
            AudioType.bgm_battle => Music(key, volume: 50),
            AudioType.bgm_battle_finish => Music(key, path: "bgm_batlle_finish"),
            AudioType.bgm_selectHero => Music(key, volume: 50),
            AudioType.hero_stand => Effect(key, path: "hero_move"),
            _ => Effect(key),
        };

    /// <summary>
    /// LevelSounds accepts only rows that do not loop, so looping keeps music out of a level's
    /// effects.
    /// </summary>
    private static AudioRow Music(AudioType key, string? path = null, int volume = 100) =>
        new((int)key, key.ToString(), MusicChannel, loop: true, stopSame: true, path ?? key.ToString(), volume);

    private static AudioRow Effect(AudioType key, string? path = null) =>
        new((int)key, key.ToString(), EffectChannel, loop: false, stopSame: false, path ?? key.ToString(), volume: 100);
}
