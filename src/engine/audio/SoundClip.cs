namespace Engine.Audio;

using Engine.Assets;
using Engine.Audio.Scores;
using Engine.Platform;
using Engine.Runtime;

/// <summary>
/// A sound. An effect is recorded off the main thread when it is prepared, and kept until it is let go, since a
/// recording takes tens of milliseconds and would start the sound late. Music would take megabytes, and be late, so
/// it is performed while it plays.
/// </summary>
public sealed class SoundClip : Asset
{
    // Effects are recorded two at a time: a level's thirty at once would take every core from the drawing of the frames
    // in front of the player, and the driver draws on all of them.
    private static readonly TaskScheduler Recorder = new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default,
        maxConcurrencyLevel: 2
    ).ConcurrentScheduler;

    private readonly Func<Recording>? record;
    private readonly Score? music;
    private readonly Lock gate = new();
    private Task<Recording>? recording;

    /// <param name="samples">Left and right in turn.</param>
    public SoundClip(float[] samples)
    {
        Length = (float)samples.Length / IAudioStream.Channels / IAudioStream.SampleRate;
        recording = Task.FromResult(new Recording(samples, IAudioStream.Channels));
    }

    /// <param name="length">The length in seconds.</param>
    /// <param name="render">Makes the samples, left and right in turn.</param>
    public SoundClip(float length, Func<float[]> render)
    {
        Length = length;
        record = () => new Recording(render(), IAudioStream.Channels);
    }

    internal SoundClip(Score score)
    {
        Length = score.Length;
        if (score.IsMusic)
            music = score;
        else
            record = () => EffectRecorder.Record(score);
    }

    public float Length { get; }

    /// <summary>Whether it plays at once: music, or an effect whose recording is done.</summary>
    public bool IsPrepared => music is not null || Volatile.Read(ref recording) is { IsCompleted: true };

    /// <summary>A short silence, played in place of a sound that is missing or faulty.</summary>
    public static SoundClip Silence() => new(new float[IAudioStream.Channels * IAudioStream.SampleRate / 10]);

    /// <summary>Starts recording an effect, so that it is there when it is first played.</summary>
    /// <returns>Done once the clip plays at once. It never fails: a faulty effect is reported at its playing.</returns>
    public Task Prepare() =>
        music is not null
            ? Task.CompletedTask
            : Recorded()
                .ContinueWith(
                    static _ => { },
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                );

    /// <summary>
    /// Lets an effect's recording go, for the collector to take once no playing of it is left. The clip is recorded
    /// again when it is next prepared or played.
    /// </summary>
    public void Release()
    {
        if (record is not null)
            lock (gate)
                recording = null;
    }

    /// <summary>A playback from the start; at once, for an effect that has been recorded.</summary>
    internal async Task<IPlayback> Open()
    {
        try
        {
            return music is null
                ? (await Recorded().ConfigureAwait(false)).Play()
                : await Task.Run(() => new Performance(music)).ConfigureAwait(false);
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

    /// <summary>The recording, started if it is not there. A clip made of samples always has its own.</summary>
    private Task<Recording> Recorded()
    {
        lock (gate)
            return recording ??= Task.Factory.StartNew(
                record!,
                CancellationToken.None,
                TaskCreationOptions.DenyChildAttach,
                Recorder
            );
    }
}
