/*
 * Plays the score through once, storing and metering each sample, then scales them all in a second
 * pass, since the gain depends on the whole sound's loudness and peak.
 */
namespace Engine.Audio;

using Engine.Audio.Scores;
using Engine.Audio.Synthesis;
using Engine.Platform;

/// <summary>Performs an effect into a mono recording, at the loudness that its score asks for.</summary>
internal static class EffectRecorder
{
    private const float HighestPeak = 0.8f;
    private const float ClosingFadeFrames = 0.02f * IAudioStream.SampleRate;

    public static Recording Record(Score score)
    {
        var performance = new Performance(score);
        var meter = new LoudnessMeter();
        var samples = Samples.OfLength((int)(score.Length * IAudioStream.SampleRate));
        var peak = 0f;
        for (var i = 0; i < samples.Count; i++)
        {
            var sample = samples[i] = performance.Next(loop: false).X;
            meter.Hear(sample);
            peak = Math.Max(peak, Math.Abs(sample));
        }

        // The smaller gain wins: a peak of 0.5 caps it at 1.6. Silence gets 0, not a division by
        // zero.
        var gain = peak == 0 ? 0 : Math.Min(Decibels.ToAmplitude(score.Loudness) / meter.Loudest, HighestPeak / peak);
        // The fade reaches 0 on the last sample, so the end makes no jump.
        for (var i = 0; i < samples.Count; i++)
            samples[i] *= gain * Math.Min(1, (samples.Count - 1 - i) / ClosingFadeFrames);
        return new Recording(samples, channels: 1);
    }
}
