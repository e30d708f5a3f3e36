/*
 * Passes keys and channels on to AudioManager, with an AudioType member's name serving as its key.
 */
namespace Varnholt;

/// <summary>Plays the game's music and sounds by their audio keys.</summary>
public static class Player
{
    public static SoundSource? Audio(AudioType type, Action? onEnd = null) => Audio(type.ToString(), onEnd);

    /// <summary>
    /// Null has to stop here, because the dictionary lookup in AudioTable throws on a null key.
    /// </summary>
    public static SoundSource? Audio(string? key, Action? onEnd = null) =>
        string.IsNullOrEmpty(key) ? null : AudioManager.Singleton.Play(key, onEnd);

    /// <summary>
    /// Stopping runs the music's end callbacks, as finishing does.
    /// </summary>
    public static void StopBgm() => AudioManager.Singleton.StopByType(AudioManager.AudioType.Background);

    public static float GetVolume(AudioManager.AudioType channel) => AudioManager.Singleton.GetVolume(channel);

    public static float SwitchMute(AudioManager.AudioType channel) => AudioManager.Singleton.SwitchMute(channel);
}
