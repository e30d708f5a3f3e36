/*
 * Checks sound storage at two levels: a recording read frame by frame, and a clip that makes its
 * recording on demand. Expected samples are worked out from the input by rounding to half
 * precision, so nothing here depends on how a recording packs them. The clip tests pass in a maker
 * whose calls or failure can be observed, then drive Prepare, Release and Open around it.
 */
namespace Engine.Tests;

using Engine.Audio;
using Engine.Platform;

/// <summary>A recording plays back exactly the halves of the samples that it was made from, in less room.</summary>
public class RecordingTests
{
    private const int Rate = IAudioStream.SampleRate;

    /// <summary>
    /// Stereo samples are interleaved, left before right. The edge row holds both zeros, the
    /// largest finite halves at 65504, values near the smallest half, infinity and NaN.
    /// </summary>
    public static TheoryData<string, float[], int> Sounds =>
        new()
        {
            { "a tone", Tone(seconds: 1), 1 },
            { "a tone, left and right", Tone(seconds: 1).SelectMany(s => new[] { s, -s / 3 }).ToArray(), 2 },
            { "noise at full scale", Noise(length: 3001), 1 },
            { "one sample", [0.5f], 1 },
            { "nothing", [], 1 },
            {
                "the edges of half precision",
                [0, -0f, 65504, -65504, float.PositiveInfinity, 6e-8f, -6e-8f, float.NaN, 1e-5f, 0.8f, -0.8f, 0],
                1
            },
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sample_comes_back_as_its_half_and_a_loop_starts_over_exactly(
        string sound,
        float[] samples,
        int channels
    )
    {
        var playback = new Recording(samples, channels).Play();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < samples.Length; i += channels)
            {
                // After the last frame the position stays at the end until the next read wraps it,
                // so the end shows just before the first frame of the second pass.
                Assert.True(playback.HasEnded(loop: false) == (pass == 1 && i == 0), sound);
                var frame = playback.Next(loop: true);
                Assert.Equal(BitsOf(samples[i]), BitsOf(frame.X));
                // With one channel this is the same sample as above, since mono is heard on both
                // sides.
                Assert.Equal(BitsOf(samples[i + channels - 1]), BitsOf(frame.Y));
            }
            Assert.True(playback.HasEnded(loop: false));
            // An empty sound has nothing to start over with, so it has ended even as a loop.
            Assert.Equal(samples.Length == 0, playback.HasEnded(loop: true));
        }
    }

    [Fact]
    public void A_smooth_sound_takes_well_under_half_the_room_of_its_halves()
    {
        var tone = Tone(seconds: 2);
        // Half the size of the halves is one byte a sample.
        Assert.InRange(new Recording(tone, channels: 1).Size, 0, tone.Length * sizeof(ushort) / 2);
    }

    [Fact]
    public async Task A_released_effect_is_recorded_again_when_it_is_next_wanted()
    {
        var recordings = 0;
        // The first making gives 0.25 and the second 0.5, so the value heard after the release
        // tells which one it came from.
        var clip = new SoundClip(1, () => [Interlocked.Increment(ref recordings) / 4f, 0]);
        Assert.False(clip.IsPrepared);

        await clip.Prepare();
        await clip.Prepare();
        Assert.True(clip.IsPrepared);
        Assert.Equal(1, recordings);

        clip.Release();
        Assert.False(clip.IsPrepared);
        Assert.Equal(0.5f, (await clip.Open()).Next(loop: false).X);
        Assert.True(clip.IsPrepared);
    }

    [Fact]
    public async Task A_faulty_effect_is_prepared_all_the_same_and_plays_as_silence()
    {
        var clip = new SoundClip(1, () => throw new InvalidOperationException("A broken score."));
        await clip.Prepare();
        Assert.True(clip.IsPrepared);
        Assert.True((await clip.Open()).HasEnded(loop: false));
    }

    private static float[] Tone(float seconds) =>
        [
            .. Enumerable
                .Range(0, (int)(seconds * Rate))
                .Select(i => 0.6f * MathF.Sin(i * 440 * MathF.Tau / Rate) * MathF.Exp(-i / (0.4f * Rate))),
        ];

    private static float[] Noise(int length)
    {
        var random = new Random(7);
        return [.. Enumerable.Range(0, length).Select(_ => (float)(random.NextDouble() * 2 - 1))];
    }

    private static ushort BitsOf(float sample) => BitConverter.HalfToUInt16Bits((Half)sample);
}
