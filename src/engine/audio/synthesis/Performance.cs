namespace Engine;

/// <summary>
/// Plays a score into a recording at the loudness that it asks for. It works a block at a time, so that the recording
/// is the only large thing that it allocates.
/// </summary>
internal sealed class Performance
{
    private const int BlockFrames = Tone.BlockFrames;
    private const float HighestPeak = 0.8f;
    private const float ClosingFadeFrames = 0.02f * IAudioStream.SampleRate;

    // No player strikes two notes quite alike.
    private const float Unevenness = 0.15f;

    private readonly Score score;
    private readonly Random random = new(1);
    private readonly Reverb reverb;
    private readonly Dictionary<Part, float> gains;
    private readonly List<Player> playing = [];
    private readonly int frames;
    private readonly int channels;
    private readonly Half[] samples;

    // Left, right, and what is sent to the reverb.
    private readonly Vector3[] mix = new Vector3[BlockFrames];
    private int nextNote;

    public Performance(Score score)
    {
        this.score = score;
        reverb = new Reverb(score.Room);
        gains = score.Notes.GroupBy(note => note.Part).ToDictionary(notes => notes.Key, GainOf);
        frames = FrameAt(score.Length);
        channels = gains.Keys.Any(part => part.Pan != 0) ? 2 : 1;
        samples = new Half[frames * channels];
    }

    public Recording Record()
    {
        var end = FrameAt(score.End);
        for (var start = 0; start < end; start += BlockFrames)
        {
            StartNotes(start);
            MixBlock(start);
            WriteBlock(start, end);
        }
        return new Recording(samples, channels, LevellingGain(), IsSeamless: score.IsMusic);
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
        return meter.Loudest > 0 ? Decibels.ToAmplitude(typical.Part.Level) / meter.Loudest : 0;
    }

    private void StartNotes(int start)
    {
        while (nextNote < score.Notes.Count && FrameAt(score.Notes[nextNote].Start) < start + BlockFrames)
        {
            var note = score.Notes[nextNote++];
            var part = note.Part;
            var gain = gains[part] * note.Strength * (1 - Unevenness * random.NextSingle());
            var sends = new Vector3(MathF.Sqrt(1 - part.Pan), MathF.Sqrt(1 + part.Pan), part.Reverb);
            playing.Add(new Player(new Tone(part, note.Pitch, note.Held, random), FrameAt(note.Start), sends * gain));
        }
    }

    private void MixBlock(int start)
    {
        Array.Clear(mix);
        Span<float> block = stackalloc float[BlockFrames];
        foreach (var (tone, firstFrame, sends) in playing)
        {
            var wait = Math.Max(0, firstFrame - start);
            tone.Fill(block[wait..]);
            for (var i = wait; i < BlockFrames; i++)
                mix[i] += sends * block[i];
        }
        playing.RemoveAll(static player => player.Tone.HasEnded);
    }

    /// <summary>What rings on past the end of a piece of music is added to its start, where the loop has it.</summary>
    private void WriteBlock(int start, int end)
    {
        for (var frame = start; frame < Math.Min(start + BlockFrames, end); frame++)
        {
            var mixed = mix[frame - start];
            var fade = Math.Min(1, (end - 1 - frame) / ClosingFadeFrames);
            var sound = (new Vector2(mixed.X, mixed.Y) + reverb.Answer(mixed.Z)) * fade;
            var first = frame % frames * channels;
            for (var channel = 0; channel < channels; channel++)
                samples[first + channel] = (Half)((float)samples[first + channel] + sound[channel]);
        }
    }

    private float LevellingGain()
    {
        var unlevelled = new Recording(samples, channels);
        var meter = new LoudnessMeter();
        var peak = 0f;
        for (var frame = 0; frame < frames; frame++)
        {
            var (left, right) = (unlevelled.Left(frame), unlevelled.Right(frame));
            meter.Hear((left + right) / 2);
            peak = Math.Max(peak, Math.Max(Math.Abs(left), Math.Abs(right)));
        }

        var loudness = score.IsMusic ? meter.Average : meter.Loudest;
        return peak > 0 ? Math.Min(Decibels.ToAmplitude(score.Loudness) / loudness, HighestPeak / peak) : 1;
    }

    private readonly record struct Player(Tone Tone, int FirstFrame, Vector3 Sends);
}
