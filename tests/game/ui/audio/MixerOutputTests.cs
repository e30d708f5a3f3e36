namespace Varnholt.Tests;

/// <summary>What the mixer writes for a run of the game's music and sounds, sample for sample.</summary>
public sealed class MixerOutputTests
{
    private const int Rate = IAudioStream.SampleRate;
    private const int Channels = IAudioStream.Channels;

    // Buffers of every size the device may ask for, down to a single frame, so that no block edge is favoured.
    private static readonly int[] Sizes = [1024, 2, 4096, 130, 882, 64, 2048];

    /// <summary>
    /// The music of two screens, effects over it, doubled copies, a change of volume while it plays, a fade and a
    /// change of music, heard through the mixer. The figure is the output's checksum as the mixer wrote it one
    /// sample at a time: a faster mixer must write the very same samples.
    /// </summary>
    [Fact]
    public void A_run_of_music_and_effects_is_mixed_to_the_same_samples()
    {
        using var stage = new HeadlessStage();
        stage.Platform.HasSoundDevice = true;
        var (click, box) = (Load("common_click"), Load("open_box"));
        (_, _) = (click.Prepare(), box.Prepare());
        Assert.True(SpinWait.SpinUntil(() => click.IsPrepared && box.IsPrepared, TimeSpan.FromMinutes(1)));
        var heard = new List<float>();
        var turn = 0;

        var music = Play(Load("bgm_lobby_1"), volume: 1, loop: true);
        Begin();
        Listen(seconds: 2.5);
        Play(click, volume: 1, loop: false);
        Play(click, volume: 1, loop: false);
        var opening = Play(box, volume: 0.7f, loop: false);
        Listen(seconds: 0.3);
        music.Volume = 0.4f;
        Listen(seconds: 0.4);
        opening.Stop();
        Listen(seconds: 0.5);
        music.Stop();
        Listen(seconds: 0.1);
        Play(Load("bgm_battle"), volume: 0.5f, loop: true);
        Begin();
        Listen(seconds: 3);

        Assert.Equal(2_998, heard.Count / Channels / 100);
        Assert.Equal(0x91D4_2E31_5D3C_7552UL, Checksum(heard));

        // A new piece is mixed from the first buffer after it is ready: the run goes on from its first sound.
        void Begin() => heard.AddRange(FirstSound(stage));

        void Listen(double seconds)
        {
            for (var left = (int)(seconds * Rate) * Channels; left > 0; )
            {
                var buffer = new float[Math.Min(left, Sizes[turn++ % Sizes.Length])];
                stage.Platform.Sound!.Fill(buffer);
                heard.AddRange(buffer);
                left -= buffer.Length;
            }
        }
    }

    /// <summary>
    /// Each piece of music, played alone for a minute and five seconds, past the end of its first pass; and every
    /// effect, one after another, each alone until it has ended. The figures are the checksums of the samples as the
    /// synthesiser made them: a faster one must make the very same.
    /// </summary>
    [Theory]
    [InlineData("bgm_lobby_1", 0xC024_5A06_B69D_B650UL)]
    [InlineData("bgm_lobby_2", 0xE498_00CE_CDEE_7A8EUL)]
    [InlineData("bgm_selectHero", 0x15FB_C4BC_ED70_F0DDUL)]
    [InlineData("bgm_battle", 0x4E3D_39FD_7F23_A17BUL)]
    [InlineData("bgm_batlle_finish", 0xA02E_686F_8D3E_C52FUL)]
    public void Each_piece_is_synthesised_to_the_same_samples(string name, ulong checksum) =>
        Assert.Equal(checksum, Checksum(HeardAlone(name, loop: true, seconds: _ => 65)));

    [Fact]
    public void Every_effect_is_synthesised_to_the_same_samples()
    {
        var effects = Assets
            .Paths.Where(path => path.StartsWith("Audio/") && !path.StartsWith("Audio/bgm_"))
            .Select(path => path["Audio/".Length..])
            .Order(StringComparer.Ordinal)
            .ToList();
        var heard = effects
            .SelectMany(name => HeardAlone(name, loop: false, seconds: clip => clip.Length + 0.05))
            .ToList();

        Assert.Equal(54, effects.Count);
        Assert.Equal(0x1DDC_762C_1499_BEEDUL, Checksum(heard));
    }

    /// <summary>A clip played alone at full volume, from its first sound, in buffers of every size in turn.</summary>
    private static List<float> HeardAlone(string name, bool loop, Func<SoundClip, double> seconds)
    {
        using var stage = new HeadlessStage();
        stage.Platform.HasSoundDevice = true;
        var clip = Load(name);
        Play(clip, volume: 1, loop);
        var heard = new List<float>(FirstSound(stage));
        var turn = 0;
        for (var left = (int)(seconds(clip) * Rate) * Channels; left > 0; )
        {
            var buffer = new float[Math.Min(left, Sizes[turn++ % Sizes.Length])];
            stage.Platform.Sound!.Fill(buffer);
            heard.AddRange(buffer);
            left -= buffer.Length;
        }
        return heard;
    }

    /// <summary>The first frame that is not silent: a new piece is mixed from the first buffer after it is ready.</summary>
    private static float[] FirstSound(HeadlessStage stage)
    {
        var frame = new float[Channels];
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    stage.Platform.Sound!.Fill(frame);
                    return frame.AsSpan().ContainsAnyExcept(0);
                },
                TimeSpan.FromMinutes(1)
            ),
            "It stays silent."
        );
        return frame;
    }

    private static SoundClip Load(string name) => Assets.Load<SoundClip>($"Audio/{name}")!;

    private static SoundSource Play(SoundClip clip, float volume, bool loop)
    {
        var source = new Node("sound").Add(
            new SoundSource
            {
                Clip = clip,
                Volume = volume,
                Loop = loop,
            }
        );
        source.Play();
        return source;
    }

    private static ulong Checksum(List<float> samples)
    {
        var sum = 14_695_981_039_346_656_037UL;
        foreach (var sample in samples)
            sum = (sum ^ BitConverter.SingleToUInt32Bits(sample)) * 1_099_511_628_211UL;
        return sum;
    }
}
