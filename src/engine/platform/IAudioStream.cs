namespace Engine.Platform;

/// <summary>The sound that the platform plays.</summary>
public interface IAudioStream
{
    const int SampleRate = 44100;
    const int Channels = 2;

    /// <summary>Overwrites the buffer with the next samples, left and right in turn.</summary>
    void Fill(Span<float> samples);
}
