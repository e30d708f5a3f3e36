using System.Runtime.Intrinsics;

namespace Engine.Audio;

using Engine.Audio.Scores;
using Engine.Audio.Synthesis;
using Engine.Platform;

/// <summary>
/// Plays a score, a block at a time, in about a hundredth of the time that it lasts. A loop has no seam, because the
/// band simply plays on: its last notes and the room ring into the first bar.
/// </summary>
internal sealed class Performance : IPlayback
{
    private const int BlockFrames = Tone.BlockFrames;

    // No player strikes two notes quite alike.
    private const float Unevenness = 0.15f;

    private readonly Score score;
    private readonly Random random = new(1);
    private readonly Reverb reverb;
    private readonly Dictionary<Part, float> gains;
    private readonly List<Player> playing = [];

    // Left, right, and what is sent to the reverb; then the block as it is heard, the room's answer added.
    private readonly float[] lefts = new float[BlockFrames];
    private readonly float[] rights = new float[BlockFrames];
    private readonly float[] sends = new float[BlockFrames];
    private readonly Vector2[] heard = new Vector2[BlockFrames];

    // Each playing tone's block, one after another, and the tones whose low-pass filters wait to run together.
    private readonly int[] filtering = new int[Filter.Together];
    private readonly float[] cutoffs = new float[Filter.Together];
    private float[] blocks = [];
    private long frame;
    private long passStart;
    private int nextNote;

    public Performance(Score score)
    {
        this.score = score;
        reverb = new Reverb(score.Room);
        gains = score.Notes.GroupBy(note => note.Part).ToDictionary(notes => notes.Key, GainOf);
    }

    public bool HasEnded(bool loop) => !loop && frame >= passStart + FrameAt(score.End);

    public Vector2 Next(bool loop)
    {
        var index = (int)(frame % BlockFrames);
        if (index == 0)
            MixBlock(loop);
        frame++;
        return heard[index];
    }

    public int Read(Span<Vector2> frames, bool loop)
    {
        var done = 0;
        while (done < frames.Length && !HasEnded(loop))
        {
            var index = (int)(frame % BlockFrames);
            if (index == 0)
                MixBlock(loop);
            var count = Math.Min(BlockFrames - index, frames.Length - done);
            if (!loop)
                count = (int)Math.Min(count, passStart + FrameAt(score.End) - frame);
            heard.AsSpan(index, count).CopyTo(frames[done..]);
            (frame, done) = (frame + count, done + count);
        }
        return done;
    }

    private static int FrameAt(double time) => (int)Math.Round(time * IAudioStream.SampleRate);

    /// <summary>Tries out a typical note of a part, to find the gain that puts it at the part's level.</summary>
    private float GainOf(IEnumerable<Note> notes)
    {
        var typical = notes.OrderBy(note => note.Pitch.Key).ElementAt(notes.Count() / 2);
        var tone = new Tone(typical.Part, typical.Pitch, notes.Average(note => note.Held), random);
        var meter = new LoudnessMeter();
        Span<float> block = stackalloc float[BlockFrames];
        while (!tone.HasEnded)
        {
            tone.Fill(block);
            foreach (var sample in block)
                meter.Hear(sample);
        }
        return meter.Loudest > 0 ? Decibels.ToAmplitude(score.Loudness + typical.Part.Level) / meter.Loudest : 0;
    }

    private void StartNotes(bool loop)
    {
        while (true)
        {
            if (nextNote == score.Notes.Count)
            {
                if (!loop)
                    return;
                (nextNote, passStart) = (0, passStart + FrameAt(score.Length));
            }

            var note = score.Notes[nextNote];
            var firstFrame = passStart + FrameAt(note.Start);
            if (firstFrame >= frame + BlockFrames)
                return;
            Start(note, firstFrame);
            nextNote++;
        }
    }

    private void Start(Note note, long firstFrame)
    {
        var part = note.Part;
        var gain = gains[part] * note.Strength * (1 - Unevenness * random.NextSingle());
        var sends = new Vector3(MathF.Sqrt(1 - part.Pan), MathF.Sqrt(1 + part.Pan), part.Reverb);
        playing.Add(new Player(new Tone(part, note.Pitch, note.Held, random), firstFrame, sends * gain));
    }

    private void MixBlock(bool loop)
    {
        StartNotes(loop);
        Array.Clear(lefts);
        Array.Clear(rights);
        Array.Clear(sends);
        if (blocks.Length < playing.Count * BlockFrames)
            blocks = new float[2 * playing.Count * BlockFrames];

        // Each tone's block up to its low-pass filter; the filters of the tones that sound the whole block, four
        // together; then each block is finished and mixed, in the order in which the tones play.
        var gathered = 0;
        for (var index = 0; index < playing.Count; index++)
        {
            var (tone, wait) = (playing[index].Tone, WaitOf(playing[index]));
            var block = blocks.AsSpan(index * BlockFrames + wait, BlockFrames - wait);
            if (tone.Begin(block) is not { } hertz)
                continue;
            if (wait > 0)
            {
                tone.Lowpass.Lowpass(block, hertz);
                continue;
            }
            (filtering[gathered], cutoffs[gathered]) = (index, hertz);
            if (++gathered == Filter.Together)
                gathered = LowpassTogether(gathered);
        }
        LowpassTogether(gathered);

        for (var index = 0; index < playing.Count; index++)
        {
            var (tone, _, levels) = playing[index];
            var wait = WaitOf(playing[index]);
            var block = blocks.AsSpan(index * BlockFrames, BlockFrames);
            tone.Finish(block[wait..]);
            Add(lefts.AsSpan(wait), levels.X, block[wait..]);
            Add(rights.AsSpan(wait), levels.Y, block[wait..]);
            Add(sends.AsSpan(wait), levels.Z, block[wait..]);
        }
        playing.RemoveAll(static player => player.Tone.HasEnded);

        reverb.Answer(sends, heard);
        for (var i = 0; i < BlockFrames; i++)
            heard[i] = new Vector2(lefts[i], rights[i]) + heard[i];
    }

    /// <summary>
    /// Adds a block, at a gain, to a channel: eight samples at a time where it can, each by the one multiply and add
    /// that a sample alone takes, never fused.
    /// </summary>
    private static void Add(Span<float> channel, float gain, ReadOnlySpan<float> block)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var gains = Vector256.Create(gain);
            for (; i + Vector256<float>.Count <= block.Length; i += Vector256<float>.Count)
            {
                var samples = channel.Slice(i, Vector256<float>.Count);
                (Vector256.Create(samples) + gains * Vector256.Create(block.Slice(i, Vector256<float>.Count))).CopyTo(
                    samples
                );
            }
        }
        for (; i < block.Length; i++)
            channel[i] += gain * block[i];
    }

    private int WaitOf(Player player) => (int)Math.Max(0, player.FirstFrame - frame);

    /// <summary>Runs the low-pass filters gathered over their tones' blocks; a lone one by itself.</summary>
    /// <returns>No filter left gathered.</returns>
    private int LowpassTogether(int count)
    {
        if (count == 1)
        {
            playing[filtering[0]].Tone.Lowpass.Lowpass(BlockOf(filtering[0]), cutoffs[0]);
        }
        else if (count > 1)
        {
            // Fewer than four are made up with a filter over a block that nothing hears.
            var idle = new Filter();
            Span<float> unheard = stackalloc float[BlockFrames];
            Filter.LowpassFour(
                ref playing[filtering[0]].Tone.Lowpass,
                BlockOf(filtering[0]),
                cutoffs[0],
                ref playing[filtering[1]].Tone.Lowpass,
                BlockOf(filtering[1]),
                cutoffs[1],
                ref count > 2 ? ref playing[filtering[2]].Tone.Lowpass : ref idle,
                count > 2 ? BlockOf(filtering[2]) : unheard,
                count > 2 ? cutoffs[2] : cutoffs[0],
                ref count > 3 ? ref playing[filtering[3]].Tone.Lowpass : ref idle,
                count > 3 ? BlockOf(filtering[3]) : unheard,
                count > 3 ? cutoffs[3] : cutoffs[0]
            );
        }
        return 0;
    }

    private Span<float> BlockOf(int index) => blocks.AsSpan(index * BlockFrames, BlockFrames);

    /// <summary>A tone that is sounding, with the frame on which it began.</summary>
    private readonly record struct Player(Tone Tone, long FirstFrame, Vector3 Sends);
}
