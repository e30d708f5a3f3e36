namespace Engine;

/// <summary>A sound, as stereo samples at the stream's rate. Its length is known before its samples are.</summary>
public sealed class SoundClip : Asset
{
    private readonly Task<float[]> samples;

    /// <param name="samples">Left and right in turn.</param>
    public SoundClip(float[] samples)
        : this((float)samples.Length / IAudioStream.Channels / IAudioStream.SampleRate, () => samples) =>
        this.samples.RunSynchronously();

    /// <param name="length">The length in seconds.</param>
    /// <param name="render">Makes the samples: once, off the main thread, and only when they are wanted.</param>
    public SoundClip(float length, Func<float[]> render)
    {
        Length = length;
        samples = new Task<float[]>(() => RenderOrSilence(render));
    }

    public float Length { get; }

    /// <summary>Null while they are still being made.</summary>
    internal float[]? Samples => samples.IsCompleted ? samples.Result : null;

    /// <summary>Starts making the samples, so that they are there when the clip is first played.</summary>
    public void Prepare()
    {
        if (samples.Status == TaskStatus.Created)
            samples.Start(TaskScheduler.Default);
    }

    private static float[] RenderOrSilence(Func<float[]> render)
    {
        try
        {
            return render();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return [];
        }
    }
}
