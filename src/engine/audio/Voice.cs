namespace Engine.Audio;

using Engine.Platform;

/// <summary>
/// One playing of a clip. The main thread sets it up; the audio thread alone moves through its samples.
/// </summary>
internal sealed class Voice(SoundClip clip)
{
    // The gain takes 10 ms from silence to full, because a jump in it would be heard as a click.
    private const float GainStep = 1 / (0.01f * IAudioStream.SampleRate);

    // Frames taken from the playback at a time: a device's whole buffer, mostly.
    private const int FramesAtOnce = 512;

    public volatile float Volume = 1;
    public volatile bool Loop;

    private readonly Task<IPlayback> opening = clip.Open();
    private volatile bool stopping;
    private volatile bool ended;
    private float? gain;

    /// <summary>The share of its volume at which it is mixed.</summary>
    public float Share { get; set; } = 1;

    public bool HasEnded => ended;

    private SoundClip Clip => clip;

    /// <summary>Whether it is yet to be heard, and would play the same samples in step with a new voice.</summary>
    public bool WouldDouble(Voice other) => clip == other.Clip && gain is null && !stopping;

    public void FadeOut() => stopping = true;

    /// <summary>Adds the voice's next samples to a buffer. A clip that is not ready yet waits in silence.</summary>
    public void MixInto(Span<float> buffer)
    {
        var target = stopping ? 0 : Volume * Share;
        if (!opening.IsCompleted)
        {
            ended = stopping;
            return;
        }

        var (playback, loop) = (opening.Result, Loop);
        var level = gain ?? target;
        Span<Vector2> frames = stackalloc Vector2[FramesAtOnce];
        // A lone sample left at the end of a buffer is no frame: it stays silent.
        for (var i = 0; i + IAudioStream.Channels <= buffer.Length; )
        {
            var asked = Math.Min(FramesAtOnce, (buffer.Length - i) / IAudioStream.Channels);
            var count = playback.Read(frames[..asked], loop);
            foreach (var next in frames[..count])
            {
                // Once at its level it stays there: the step towards it would be nothing.
                if (level != target)
                    level += Math.Clamp(target - level, -GainStep, GainStep);
                var frame = next * level;
                buffer[i] += frame.X;
                buffer[i + 1] += frame.Y;
                i += IAudioStream.Channels;
            }
            if (count < asked)
                break;
        }
        gain = level;
        ended = playback.HasEnded(loop) || (stopping && level == 0);
    }
}
