namespace Engine;

/// <summary>
/// One playing of a clip. The main thread sets it up; the audio thread alone moves through its samples.
/// </summary>
internal sealed class Voice(SoundClip clip)
{
    // The gain takes 10 ms from silence to full, because a jump in it would be heard as a click.
    private const float GainStep = 1 / (0.01f * IAudioStream.SampleRate);

    public volatile float Volume = 1;
    public volatile bool Loop;

    private volatile bool stopping;
    private volatile bool ended;
    private float? gain;
    private int position;

    public bool HasEnded => ended;

    public void FadeOut() => stopping = true;

    /// <summary>Adds the voice's next samples to a buffer. A clip that is not ready yet waits in silence.</summary>
    public void MixInto(Span<float> buffer)
    {
        var target = stopping ? 0 : Volume;
        if (clip.Samples is not { } samples)
        {
            ended = stopping;
            return;
        }

        var level = gain ?? target;
        for (var i = 0; i < buffer.Length && HasSamplesLeft(samples); i += IAudioStream.Channels)
        {
            level += Math.Clamp(target - level, -GainStep, GainStep);
            buffer[i] += samples[position++] * level;
            buffer[i + 1] += samples[position++] * level;
        }
        gain = level;
        ended = !HasSamplesLeft(samples) || (stopping && level == 0);
    }

    private bool HasSamplesLeft(float[] samples)
    {
        if (Loop && position >= samples.Length)
            position = 0;
        return position < samples.Length;
    }
}
