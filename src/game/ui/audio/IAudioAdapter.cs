namespace SharedLibary;

/// <summary>Tells the framework what the game means by an audio key.</summary>
public interface IAudioAdapter
{
    AudioConfigData? GetAudioConfig(string enumStr);
}
