namespace Engine;

/// <summary>Sums the playing voices into the stream that the platform pulls.</summary>
internal sealed class Mixer : IAudioStream
{
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    public Mixer(IPlatform platform) => HasDevice = platform.StartAudio(this);

    public bool HasDevice { get; }

    public void Add(Voice voice)
    {
        lock (gate)
        {
            // Copies that start together add up in step. Like different sounds, four should only double one.
            var copies = voices.Count(other => other.WouldDouble(voice));
            voice.Share = MathF.Sqrt(copies + 1) - MathF.Sqrt(copies);
            voices.Add(voice);
        }
    }

    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(samples);
            voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    /// <summary>
    /// Leaves quiet samples alone and bends loud ones towards full scale, so that a crowd does not clip.
    /// </summary>
    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
