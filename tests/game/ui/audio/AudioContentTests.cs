/*
 * Plays the clips behind the AudioType keys through the real mixer and measures the samples.
 * Listen records a clip on a headless stage, and the two loudness tests, one for effects and one
 * for looping music, check its peak, level and edges. Level works in decibels, where 0 is a
 * constant full-scale signal.
 */
namespace Varnholt.Tests;

/// <summary>The game's sounds are complete and evenly loud.</summary>
public sealed class AudioContentTests
{
    private const int Rate = IAudioStream.SampleRate;
    private const int Channels = IAudioStream.Channels;

    // From here up the mixer would have to bend a clip that plays alone.
    private const float Ceiling = 0.801f;

    private static IEnumerable<AudioRow> Rows => Enum.GetNames<AudioType>().Select(key => AudioTable.Get(key)!);

    /// <summary>
    /// Several keys may share one path, hence Distinct. Sorting both sides leaves only missing or
    /// surplus paths to fail.
    /// </summary>
    [Fact]
    public void Every_key_has_a_score_and_every_score_a_key() =>
        Assert.Equal(
            Rows.Select(row => $"Audio/{row.Path}").Distinct().Order(),
            Assets.Paths.Where(path => path.StartsWith("Audio/")).Order()
        );

    [Fact]
    public void Effects_are_short_distinct_and_evenly_loud_and_neither_clip_nor_click()
    {
        var fingerprints = new HashSet<float>();
        Assert.All(
            Rows.Where(row => !row.Loop).DistinctBy(row => row.Path),
            row =>
            {
                var (sound, length) = Listen(row, extraSeconds: 0.1f);

                Assert.InRange(length, 0.05f, 4);
                Assert.InRange(sound.Max(Math.Abs), 0.1f, Ceiling);
                // The loudest fifth of a second is judged, so a long fading tail does not make an
                // effect count as quiet.
                Assert.InRange(sound.Chunk(Rate / 5).Max(Level), -30, -11);
                Assert.InRange(sound[0], -0.02f, 0.02f);
                // Zeros are dropped first, because the recording runs 0.1 seconds past the clip.
                // What remains are the last audible samples, which must have faded out.
                Assert.InRange(sound.Where(sample => sample != 0).TakeLast(20).Max(Math.Abs), 0, 0.002f);
                Assert.True(fingerprints.Add(sound.Sum(Math.Abs)), "It sounds like another.");
            }
        );
    }

    [Fact]
    public void Music_is_evenly_loud_at_its_volume_in_the_table_and_loops_without_a_gap_or_a_click() =>
        Assert.All(
            Rows.Where(row => row.Loop),
            row =>
            {
                var (sound, length) = Listen(row, extraSeconds: 1);
                // Listen does not apply the table's volume, so it is added here in decibels. A
                // volume of 50 gives about -6, and anything above 100 counts as 100.
                var volume = 20 * Math.Log10(Math.Min(1, row.Volume / 100.0));
                var seam = (int)(length * Rate);

                Assert.InRange(length, 30, 60);
                Assert.InRange(sound.Max(Math.Abs), 0.1f, Ceiling);
                Assert.InRange(Level(sound) + volume, -28, -23);
                // A gap would show up as a nearly silent quarter second. The last chunk is left
                // out because it may be cut short.
                Assert.InRange(sound.Chunk(Rate / 4).SkipLast(1).Min(Level), -45, 0);
                // A straight slope measures 0, while a sudden step of 0.1 measures 0.1 and fails.
                Assert.InRange(Sharpness(sound[(seam - 8)..(seam + 8)]), 0, 0.02f);
            }
        );

    /// <summary>The left channel of a clip as the mixer plays it, from its first sample that is not silent.</summary>
    private static (float[] Sound, float Length) Listen(AudioRow row, float extraSeconds)
    {
        using var stage = new HeadlessStage();
        stage.Platform.HasSoundDevice = true;
        var clip = Assets.Load<SoundClip>($"Audio/{row.Path}")!;
        new Node("sound").Add(new SoundSource { Clip = clip, Loop = row.Loop }).Play();

        var heard = new float[(int)((clip.Length + extraSeconds) * Rate) * Channels];
        // Each try fills the whole buffer, and the first one with any sound in it is the recording
        // itself. Filling again afterwards would overwrite the opening.
        Assert.True(SpinWait.SpinUntil(HasBegun, TimeSpan.FromMinutes(1)), "It stays silent.");
        return ([.. heard.Where((_, index) => index % Channels == 0).SkipWhile(sample => sample == 0)], clip.Length);

        bool HasBegun()
        {
            stage.Platform.Sound!.Fill(heard);
            return heard.AsSpan().ContainsAnyExcept(0);
        }
    }

    /// <summary>
    /// The mean square in decibels: a constant 0.1 gives 0.01, hence -20. Pure silence gives minus
    /// infinity, which fails every range.
    /// </summary>
    private static double Level(float[] sound) => 10 * Math.Log10(sound.Average(sample => sample * sample));

    /// <summary>The sharpest corner in a wave. A click is one.</summary>
    private static float Sharpness(float[] sound) =>
        Enumerable.Range(1, sound.Length - 2).Max(i => Math.Abs(sound[i - 1] - 2 * sound[i] + sound[i + 1]));
}
