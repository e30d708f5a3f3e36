/*
 * Plays clips through scene nodes and pulls the mixed output by hand in place of a sound device. A
 * test that listens first switches the platform's device on, starts sources with Play, then calls
 * Listen or Fill; each call takes the next stretch of sound, so the order and size of the calls
 * decide what is heard. Without a device, stepping the stage is what moves sounds on. Clips of a
 * constant level make the expected mix simple arithmetic.
 */
namespace Engine.Tests;

using Engine.Audio;
using Engine.Platform;
using Engine.Runtime;
using Engine.Scene;

/// <summary>Playing sounds, with a device and without one.</summary>
public class SoundTests : StageTest
{
    private const int Rate = IAudioStream.SampleRate;

    [Fact]
    public void Without_a_device_a_one_shot_ends_on_the_real_clock_and_a_loop_goes_on()
    {
        var clip = new SoundClip(0.5f, () => throw new InvalidOperationException("Nobody can hear it."));
        var (once, looped) = (Play(clip), Play(clip));
        looped.Loop = true;
        // Game time stands still from here, so only real time can end the sound. Its 0.5 s fall
        // between the checks at 0.45 s and 0.55 s.
        Time.Scale = 0;

        Stage.StepFor(0.45);
        Assert.True(once.IsPlaying);
        Stage.StepFor(0.1);

        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        // The clip's maker throws, and no error may be reported for a sound that has no device to
        // play on.
        Assert.Empty(Logged);
    }

    [Fact]
    public void Voices_are_summed_at_their_volumes_and_a_loop_wraps_without_a_gap()
    {
        Stage.Platform.HasSoundDevice = true;
        var once = Play(new SoundClip([0.125f, 0.25f]));
        var looped = Play(new SoundClip([0.25f, 0.5f, 0.75f, 1]));
        (looped.Loop, looped.Volume) = (true, 0.5f);
        Assert.True(once.IsPlaying);

        // The loop at half volume gives 0.125, 0.25, 0.375, 0.5. The one-shot adds 0.125 and 0.25
        // to the first frame only, and the third frame is the loop's first again.
        Assert.Equal([0.25f, 0.5f, 0.375f, 0.5f, 0.125f, 0.25f], Listen(frames: 3));
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void A_buffer_that_ends_in_half_a_frame_is_filled_to_its_last_whole_frame()
    {
        Stage.Platform.HasSoundDevice = true;
        Play(new SoundClip([0.125f, 0.25f, 0.375f, 0.5f])).Loop = true;
        var samples = new float[5];

        // Filling runs on a thread of its own so that an endless loop fails the test after the
        // timeout. As a background thread it can't keep the process alive.
        var filling = new Thread(() => Stage.Platform.Sound!.Fill(samples)) { IsBackground = true };
        filling.Start();

        Assert.True(filling.Join(TimeSpan.FromSeconds(30)), "It hangs.");
        // Five samples hold two whole frames, and the odd one at the end stays 0.
        Assert.Equal([0.125f, 0.25f, 0.375f, 0.5f, 0], samples);
    }

    [Fact]
    public void Destroying_its_node_fades_a_sound_out_without_a_click()
    {
        Stage.Platform.HasSoundDevice = true;
        var source = Play(Level(0.5f));
        Listen(frames: 10);

        source.Node.DestroyNow();
        // A fiftieth of a second is enough for the whole fade: it starts close to the old level
        // and has reached exact silence by the end.
        var heard = Listen(Rate / 50);

        Assert.False(source.IsPlaying);
        Assert.InRange(heard[0], 0.49f, 0.5f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public void Many_loud_sounds_at_once_stay_within_full_scale()
    {
        Stage.Platform.HasSoundDevice = true;
        for (var i = 0; i < 6; i++)
            Play(Level(-0.7f));

        // A plain sum would be 6 * -0.7 = -4.2, so the limiter has to hold it just inside -1.
        Assert.All(Listen(frames: 4), sample => Assert.InRange(sample, -1, -0.9f));
    }

    /// <summary>
    /// Quiet and loud samples side by side, in buffers of uneven sizes, through the limiter. The figure is the checksum
    /// of what it gave one sample at a time: a faster limiter must give the very same bits.
    /// </summary>
    [Fact]
    public void Quiet_and_loud_samples_side_by_side_are_limited_to_the_same_bits()
    {
        Stage.Platform.HasSoundDevice = true;
        // From beyond full scale on one side to beyond it on the other, through silence and both knees, twice over.
        var clip = new SoundClip([.. Enumerable.Range(0, 4_001).Select(i => MathF.Sin(i * 0.0031f))]);
        Play(clip);
        Play(clip).Volume = 0.3f;

        var checksum = 14_695_981_039_346_656_037UL;
        var (quiet, loud) = (0, 0);
        foreach (var size in (int[])[7, 16, 130, 3, 1024, 9, 64, 2, 4096, 1024])
        {
            var samples = new float[size];
            Stage.Platform.Sound!.Fill(samples);
            foreach (var sample in samples)
            {
                checksum = (checksum ^ BitConverter.SingleToUInt32Bits(sample)) * 1_099_511_628_211UL;
                (quiet, loud) = Math.Abs(sample) > 0.8f ? (quiet, loud + 1) : (quiet + 1, loud);
            }
        }

        // Keeps the checksum meaningful: the output must have plenty of samples on both sides of
        // 0.8.
        Assert.True(quiet > 1_000 && loud > 1_000, $"{quiet} quiet and {loud} loud samples");
        Assert.Equal(0xA4EF_6341_5A81_DA8AUL, checksum);
    }

    [Fact]
    public void Four_copies_of_a_clip_that_start_together_are_only_twice_as_strong()
    {
        Stage.Platform.HasSoundDevice = true;
        var clip = Level(0.125f);
        for (var i = 0; i < 4; i++)
            Play(clip);
        // Four equal copies would add up to 0.5; started together they give 2 * 0.125 = 0.25.
        Assert.Equal(0.25f, Listen(frames: 1)[0], 0.001f);

        Play(clip);
        // The fifth copy starts a frame later, so it doesn't count as one of the group and adds
        // its full 0.125.
        Assert.Equal(0.375f, Listen(frames: 1)[0], 0.001f);
    }

    [Fact]
    public void A_clip_that_is_still_being_made_is_playing_and_then_heard_from_its_start()
    {
        Stage.Platform.HasSoundDevice = true;
        using var finish = new ManualResetEventSlim();
        // The maker waits for the event, which keeps the clip unfinished for as long as the test
        // needs. The timeout stops a failed test from blocking it for good.
        var clip = new SoundClip(1, () => finish.Wait(TimeSpan.FromSeconds(10)) ? [0.25f, 0.5f] : []);
        var source = Play(clip);

        Assert.Equal([0f, 0f], Listen(frames: 1));
        Assert.True(source.IsPlaying);

        finish.Set();
        float[] heard = [];
        // Each try takes a frame from the mixer. The clip is only one frame long, so hearing that
        // frame shows that no time was counted while it was being made.
        Assert.True(SpinWait.SpinUntil(() => (heard = Listen(frames: 1))[0] != 0, TimeSpan.FromSeconds(10)));
        Assert.Equal([0.25f, 0.5f], heard);
    }

    [Fact]
    public void A_clip_still_being_made_that_must_not_be_late_keeps_its_time_in_silence_and_is_heard_the_next_time()
    {
        Stage.Platform.HasSoundDevice = true;
        using var finish = new ManualResetEventSlim();
        var clip = new SoundClip(0.5f, () => finish.Wait(TimeSpan.FromSeconds(10)) ? [0.25f, 0.5f] : []);
        Play(Level(0));
        var source = Play(clip, silentIfLate: true);
        finish.Set();

        Assert.True(SpinWait.SpinUntil(() => clip.IsPrepared, TimeSpan.FromSeconds(10)));
        // The clip is ready by now but stays silent, because it wasn't ready when it was started.
        // Its stated 0.5 s, not its single frame of samples, decides when it ends.
        Assert.Equal([0f, 0f], Listen(frames: 1));
        Stage.StepFor(0.45);
        Assert.True(source.IsPlaying);
        Stage.StepFor(0.1);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.Equal([0.25f, 0.5f], Listen(frames: 1));
    }

    /// <summary>
    /// One second of a constant level, as each frame takes two samples.
    /// </summary>
    private static SoundClip Level(float level) => new([.. Enumerable.Repeat(level, 2 * Rate)]);

    private static SoundSource Play(SoundClip clip, bool silentIfLate = false)
    {
        var source = new Node("sound").Add(new SoundSource { Clip = clip, SilentIfLate = silentIfLate });
        source.Play();
        return source;
    }

    /// <summary>
    /// Needs the device switched on first, since there is no stream to fill without it.
    /// </summary>
    private float[] Listen(int frames)
    {
        var samples = new float[frames * IAudioStream.Channels];
        Stage.Platform.Sound!.Fill(samples);
        return samples;
    }
}
