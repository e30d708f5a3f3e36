namespace Engine;

/// <summary>
/// A sound whose length is known before its samples are. They are made off the main thread when first wanted. A short
/// clip keeps them; a long one, being megabytes, leaves them to the collector whenever it is not playing.
/// </summary>
public sealed class SoundClip : Asset
{
    private const float LongestResident = 10;

    private readonly Lock gate = new();
    private readonly Func<Recording> render;
    private readonly WeakReference<Task<Recording>?> latest = new(null);
    private Task<Recording>? resident;

    /// <param name="samples">Left and right in turn.</param>
    public SoundClip(float[] samples)
        : this((float)samples.Length / IAudioStream.Channels / IAudioStream.SampleRate, () => samples) =>
        resident = Task.FromResult(render());

    /// <param name="length">The length in seconds.</param>
    /// <param name="render">Makes the samples, left and right in turn.</param>
    public SoundClip(float length, Func<float[]> render)
        : this(length, () => Recording.OfStereo(render())) { }

    internal SoundClip(Score score)
        : this(score.Length, () => new Performance(score).Record()) { }

    private SoundClip(float length, Func<Recording> render) => (Length, this.render) = (length, render);

    public float Length { get; }

    private bool IsResident => Length <= LongestResident;

    /// <summary>Starts making a short clip's samples, so that they are there when it is first played.</summary>
    public void Prepare()
    {
        if (IsResident)
            Record();
    }

    /// <summary>The samples, made or on their way. They stay in memory for as long as the task is held.</summary>
    internal Task<Recording> Record()
    {
        lock (gate)
        {
            if (resident is not null)
                return resident;
            if (!latest.TryGetTarget(out var recording))
                latest.SetTarget(recording = Task.Run(RenderOrSilence));
            if (IsResident)
                resident = recording;
            return recording;
        }
    }

    private Recording RenderOrSilence()
    {
        try
        {
            return render();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return Recording.OfStereo([]);
        }
    }
}
