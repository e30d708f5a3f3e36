namespace Engine;

/// <summary>
/// A sound. An effect is recorded once, off the main thread, when it is first wanted. Music would take megabytes, and
/// be late, so it is performed while it plays.
/// </summary>
public sealed class SoundClip : Asset
{
    private readonly Lazy<Task<Recording>>? recording;
    private readonly Score? music;

    /// <param name="samples">Left and right in turn.</param>
    public SoundClip(float[] samples)
    {
        Length = (float)samples.Length / IAudioStream.Channels / IAudioStream.SampleRate;
        recording = new(Task.FromResult(new Recording(samples, IAudioStream.Channels)));
    }

    /// <param name="length">The length in seconds.</param>
    /// <param name="render">Makes the samples, left and right in turn.</param>
    public SoundClip(float length, Func<float[]> render)
    {
        Length = length;
        recording = InBackground(() => new Recording(render(), IAudioStream.Channels));
    }

    internal SoundClip(Score score)
    {
        Length = score.Length;
        if (score.IsMusic)
            music = score;
        else
            recording = InBackground(() => EffectRecorder.Record(score));
    }

    public float Length { get; }

    /// <summary>A short silence, played in place of a sound that is missing or faulty.</summary>
    public static SoundClip Silence() => new(new float[IAudioStream.Channels * IAudioStream.SampleRate / 10]);

    /// <summary>Starts recording an effect, so that it is there when it is first played.</summary>
    public void Prepare() => _ = recording?.Value;

    /// <summary>A playback from the start; at once, for an effect that has been recorded.</summary>
    internal async Task<IPlayback> Open()
    {
        try
        {
            return recording is null
                ? await Task.Run(() => new Performance(music!)).ConfigureAwait(false)
                : (await recording.Value.ConfigureAwait(false)).Play();
        }
        catch (Exception exception)
        {
            // A sound that cannot be played is silence; the game goes on.
            if (ContentException.Of(exception) is { } fault)
                EngineLog.ContentError(fault);
            else
                EngineLog.Exception(exception);
            return new Recording([], channels: 1).Play();
        }
    }

    private static Lazy<Task<Recording>> InBackground(Func<Recording> record) => new(() => Task.Run(record));
}
