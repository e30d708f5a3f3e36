namespace Engine;

/// <summary>
/// One playing of a clip. The main thread sets it up; the audio thread alone moves through its samples.
/// </summary>
internal sealed class Voice(Task<Recording> rendering)
{
    // The gain takes 10 ms from silence to full, because a jump in it would be heard as a click.
    private const float GainStep = 1 / (0.01f * IAudioStream.SampleRate);

    public volatile float Volume = 1;
    public volatile bool Loop;

    private volatile bool stopping;
    private volatile bool ended;
    private float? gain;
    private int frame;

    /// <summary>The share of its volume at which it is mixed.</summary>
    public float Share { get; set; } = 1;

    public bool HasEnded => ended;

    private Task<Recording> Rendering => rendering;

    /// <summary>Whether this has yet to be heard, and would play the very samples of a new voice along with it.</summary>
    public bool WouldDouble(Voice other) => rendering == other.Rendering && gain is null && !stopping;

    public void FadeOut() => stopping = true;

    /// <summary>Adds the voice's next samples to a buffer. A clip that is not ready yet waits in silence.</summary>
    public void MixInto(Span<float> buffer)
    {
        var target = stopping ? 0 : Volume * Share;
        if (!rendering.IsCompleted)
        {
            ended = stopping;
            return;
        }

        var recording = rendering.Result;
        var level = gain ?? (recording.IsSeamless ? 0 : target);
        for (var i = 0; i < buffer.Length && HasFramesLeft(recording); i += IAudioStream.Channels, frame++)
        {
            level += Math.Clamp(target - level, -GainStep, GainStep);
            buffer[i] += recording.Left(frame) * level;
            buffer[i + 1] += recording.Right(frame) * level;
        }
        gain = level;
        ended = !HasFramesLeft(recording) || (stopping && level == 0);
    }

    private bool HasFramesLeft(Recording recording)
    {
        if (Loop && frame >= recording.Frames)
            frame = 0;
        return frame < recording.Frames;
    }
}
