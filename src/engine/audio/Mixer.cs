using System.Collections.Concurrent;
using System.Runtime.Intrinsics;

namespace Engine.Audio;

using Engine.Platform;

/// <summary>
/// Sums the playing voices into the stream that the platform pulls. New voices wait in a queue that the audio thread
/// empties, so that starting a sound never waits for a buffer to be mixed: the mixing, music included, holds no lock.
/// </summary>
internal sealed class Mixer : IAudioStream
{
    private const float Knee = 0.8f;

    private readonly ConcurrentQueue<Voice> arriving = new();

    // The audio thread's alone.
    private readonly List<Voice> voices = [];

    public Mixer(IPlatform platform) => HasDevice = platform.StartAudio(this);

    public bool HasDevice { get; }

    /// <summary>Starts a voice with the next buffer. Safe from any thread.</summary>
    public void Add(Voice voice) => arriving.Enqueue(voice);

    public void Fill(Span<float> samples)
    {
        samples.Clear();
        while (arriving.TryDequeue(out var voice))
            Admit(voice);
        if (voices.Count == 0)
            return;
        foreach (var voice in voices)
            voice.MixInto(samples);
        voices.RemoveAll(static voice => voice.HasEnded);

        Limit(samples);
    }

    /// <summary>Limits each sample; eight at a time are passed over where none of them is loud.</summary>
    private static void Limit(Span<float> samples)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var knee = Vector256.Create(Knee);
            for (; i + Vector256<float>.Count <= samples.Length; i += Vector256<float>.Count)
            {
                // A sample no louder than the knee comes out of the rule below as it went in, so eight such are passed
                // over. A NaN is never at or below the knee: it still goes through the rule.
                var eight = samples.Slice(i, Vector256<float>.Count);
                if (Vector256.LessThanOrEqualAll(Vector256.Abs(Vector256.Create(eight)), knee))
                    continue;
                foreach (ref var sample in eight)
                    sample = Limit(sample);
            }
        }
        foreach (ref var sample in samples[i..])
            sample = Limit(sample);
    }

    private void Admit(Voice voice)
    {
        // Copies that start together add up in step. Like different sounds, four should only double one.
        var copies = 0;
        foreach (var other in voices)
            copies += other.WouldDouble(voice) ? 1 : 0;
        voice.Share = MathF.Sqrt(copies + 1) - MathF.Sqrt(copies);
        voices.Add(voice);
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
