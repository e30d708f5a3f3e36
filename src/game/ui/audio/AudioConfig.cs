namespace SharedLibary;

/// <summary>Turns an audio key into the sound's settings, through the installed adapter.</summary>
public class AudioConfig : TSingleton<AudioConfig>
{
    public IAudioAdapter? mAdapter { get; set; }

    public void SetAdapter(IAudioAdapter? adapter) => mAdapter = adapter;

    public AudioConfigData? GetAudioConfig(string key) => mAdapter?.GetAudioConfig(key);
}
