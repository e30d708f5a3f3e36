namespace Varnholt;

/// <summary>Takes a sound's settings from the game's audio table.</summary>
public class VarnholtAudioAdapter : IAudioAdapter
{
    public AudioConfigData? GetAudioConfig(string enumStr) =>
        AudioTable.Get(enumStr) is { } row ? new AudioConfigData(row.Type, row.Loop, row.Path, row.Volume) : null;
}
