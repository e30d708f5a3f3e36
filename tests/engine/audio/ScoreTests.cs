/*
 * Runs small scores through reading, synthesis and playback, and measures what comes out. Read
 * binds text to a score for tests of its notes or of a performance, and Hear goes on to play it as
 * a clip and keeps the left channel. Tests of faults write a file and load it as an asset instead,
 * because the message must carry the file's name and line. Sound is judged by zero crossings, by
 * levels in decibels, or by a checksum where each bit matters.
 */
namespace Engine.Tests;

using Engine.Assets;
using Engine.Assets.Yaml;
using Engine.Audio;
using Engine.Audio.Scores;
using Engine.Platform;
using Engine.Runtime;

/// <summary>What the synthesiser makes of a score.</summary>
public sealed class ScoreTests : ContentTest
{
    private const int Rate = IAudioStream.SampleRate;

    [Fact]
    public void Symbols_share_their_bar_and_an_accompaniment_follows_the_chords()
    {
        var score = Read(
            """
            tempo: 120
            chords: Am | F G7
            parts:
              tune: { notes: A4 - . C#5 | - Bb3+D4 }
              bass: { pitch: G2, notes: 1 10 }
              pad: { pitch: C4, bars: [2, 2], notes: . c }
            """
        );
        // Lists the notes of each part as key, start and time held, the times in seconds.
        var parts = score
            .Notes.GroupBy(note => note.Part)
            .Select(notes => string.Join(", ", notes.Select(note => $"{note.Pitch.Key} {note.Start}+{note.Held}")));

        Assert.Equal(4, score.Length);
        // At tempo 120 a bar lasts 2 s. Four symbols get 0.5 s each and two get 1 s, so C#5 at 1.5
        // s, held on by the dash in the next bar, lasts 0.5 + 1 s. The bass bar repeats over each
        // bar of chords: 1 is the root at or above G2, and 10 is the third an octave higher, 45
        // and 60 for Am. The pad's c is the whole chord, each tone placed in the octave from C4,
        // so G7 gives 67, 71, 62 and 65.
        Assert.Equal(
            ["69 0+1, 73 1.5+1.5, 58 3+1, 62 3+1", "45 0+1, 60 1+1, 53 2+1, 59 3+1", "67 3+1, 71 3+1, 62 3+1, 65 3+1"],
            parts
        );
    }

    [Theory]
    [InlineData("{ notes: C4 H4 }", 4, "\"H4\" is not a note")]
    [InlineData("{ notes: 1 2 }", 4, "\"2\" is not a note")]
    [InlineData("{ notes: C4 . - }", 4, "no note")]
    [InlineData("{ notes: C4 | D4 | E4 }", 4, "3 bars of notes do not fill 4")]
    [InlineData("{ bars: [3, 5] }", 4, "bars 1 to 4")]
    [InlineData("{ use: kazoo }", 4, "kazoo")]
    [InlineData("\n    notes: |\n      C4 | D4\n      E4 | F", 7, "\"F\" is not a note")]
    public void A_fault_names_its_file_and_line(string part, int line, string problem)
    {
        Write("tune.score", $"tempo: 100\nchords: C | C | G | C\nparts:\n  lead: {part}\n");

        var error = Assert.Throws<ContentException>(() => Assets.Load<SoundClip>("tune"));

        Assert.StartsWith($"tune.score:{line}:", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// A score without chords is an effect, with a limit of 30 s; one with chords is music, with a
    /// limit of 600 s. One bar of four beats at tempo 0.01 takes 4 * 60 / 0.01 = 24000 s. NaN needs
    /// its own case because it compares false with any limit.
    /// </summary>
    [Theory]
    [InlineData("parts:\n  boom: { at: 36000 }", 2, "sound until 36000 s; an effect may last 30 s at most")]
    [InlineData("parts:\n  hum: { length: 31 }", 2, "sound until 31 s; an effect may last 30 s at most")]
    [InlineData("parts:\n  hum: { at: NaN }", 2, "an effect may last 30 s at most")]
    [InlineData("room: 100000\nparts:\n  hall: { reverb: 0.5 }", 3, "an effect may last 30 s at most")]
    [InlineData("tempo: 100\nchords: C\nparts:\n  drone: { decay: 1e9 }", 4, "music may last 600 s at most")]
    [InlineData("tempo: 0.01\nchords: C\nparts:\n  drone: { }", 1, "would last 24000 s; it may last 600 s at most")]
    public void A_score_that_would_sound_for_longer_than_any_of_the_game_s_by_far_is_refused(
        string text,
        int line,
        string problem
    )
    {
        Write("long.score", text);

        var error = Assert.Throws<ContentException>(() => Assets.Load<SoundClip>("long"));

        Assert.StartsWith($"long.score:{line}:", error.Message);
        Assert.EndsWith(problem, error.Message);
    }

    /// <summary>
    /// In the last case A3 is 220 Hz, transposed up an octave to 440 Hz and then bent down two
    /// octaves to 110 Hz.
    /// </summary>
    [Theory]
    [InlineData("pitch: A4", 440)]
    [InlineData("pitch: 300, wave: saw, lowpass: 600", 300)]
    [InlineData("pitch: A3, wave: square, transpose: 12, bend: -24", 110)]
    public void A_note_is_in_tune(string keys, int hertz)
    {
        var sound = Hear($"parts: {{ tone: {{ length: 2, {keys} }} }}", seconds: 2);

        // Counts upward zero crossings for one second, starting half a second in, so the count is
        // the frequency in hertz. A crossing at the edge of the window may add or lose one.
        var cycles = Enumerable.Range(Rate / 2, Rate).Count(i => sound[i] < 0 && sound[i + 1] >= 0);

        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_level_means_the_same_for_a_strong_instrument_and_a_weak_one()
    {
        var sound = Hear(
            """
            loudness: -20
            parts:
              strong: { pitch: A4, length: 1, partials: { 1: 50 } }
              weak: { pitch: A4, length: 1, at: 2, lowpass: 100, level: -12 }
            """,
            seconds: 3
        );

        // Each part is brought to the loudness before its own level applies: the partial of 50
        // still ends near -20 dB, and the filtered part near -20 - 12 = -32 dB.
        Assert.InRange(Level(sound, 0.4, 0.9), -21, -19);
        Assert.InRange(Level(sound, 2.4, 2.9), -34, -30);
    }

    [Fact]
    public void A_note_and_its_reverb_ring_on_across_the_seam_of_a_loop()
    {
        // The loop is one bar of 2 s with its note at 1.5 s, so 4 s hold two passes and the seam
        // lies at 2 s.
        var sound = Hear("{ tempo: 120, chords: C, parts: { bell: { notes: . . . A4, decay: 2, reverb: 0.5 } } }", 4);

        // The first pass starts in silence; the tail of the note belongs only to the passes after
        // it.
        Assert.All(sound[..Rate], sample => Assert.Equal(0, sample));
        Assert.InRange(Level(sound, 2, 2.02) - Level(sound, 1.98, 2), -3, 3);
        Assert.InRange(Level(sound, 3.5, 3.6) - Level(sound, 1.5, 1.6), -2, 2);
        // The search starts at 3 s, where the old tail must already be below the threshold, and
        // finds the second strike at 3.5 s.
        Assert.Equal(3.5 * Rate, Array.FindIndex(sound, 3 * Rate, sample => sample > 0.02f), tolerance: 120);
    }

    /// <summary>
    /// A score made to reach the synthesiser's corners: notes that begin within a block and are struck again, a number
    /// of tones at once that is seldom a multiple of four, partials below, at and just above the note's own under
    /// damping, every wave, band-pass, low-pass and high-pass filters and a sweep, played across the seam of its loop
    /// and read in buffers of odd sizes. The figure is the checksum of the samples: a faster synthesiser must make the
    /// very same.
    /// </summary>
    [Fact]
    public void A_score_that_reaches_the_synthesisers_corners_is_made_to_the_same_samples()
    {
        var score = Read(
            """
            tempo: 97.3
            chords: C | Am | F G7 | Em7 A7
            parts:
              saw: { wave: saw, partials: { 0.5: 0.5, 1: 1, 1.004: 0.4, 3: 0.2 }, damping: 3, lowpass: 1800, sweep: { 0: -1, 0.3: 0.5, 1: -0.3 }, attack: 0.01, release: 0.3, notes: C4 D4 E4 F4 G4 A4 B4 C5 | C4+E4+G4 - . C4 | D4 D4 D4 D4 D4 D4 D4 D4 | c c c c }
              square: { wave: square, lowpass: 30000, highpass: 200, pitch: C3, notes: 1 3 5 8 | c - c . | 1 1 1 1 1 1 1 1 1 1 1 1 | 5 - - . }
              dull: { partials: { 1: 1, 2: 0.5 }, lowpass: 5, damping: 100, pitch: E4, notes: c c c c c c c c c c c | c . c }
              voiced: { wave: saw, bands: [500, 1200], resonance: 3, lowpass: 2000, highpass: 80, pitch: G3, notes: c - c | . c . c . c }
              hiss: { wave: noise, lowpass: 900, attack: 0.001, release: 0.01, notes: x x x x x x x x x x x x x x x | o }
              bell: { fm: { ratio: 2, depth: 3, decay: 0.5 }, lowpass: 3000, pitch: A3, release: 2, notes: c . . . | . . . c }
              sparks: { wave: crackle, lowpass: 2500, notes: x . x . x }
              low: { lowpass: 1200, damping: -2, partials: { 0.25: 1, 1: 0.3, 1.5: 0.2 }, pitch: C2, release: 3, notes: 1 5 1 5 1 5 3 }
            """
        );
        var playback = new Performance(score);
        int[] sizes = [1, 63, 65, 130, 882, 4096, 2];
        var sum = 14_695_981_039_346_656_037UL;
        // Four bars at this tempo last about 9.9 s, so 25 s cross the seam twice.
        var (turn, left) = (0, 25 * Rate);
        while (left > 0)
        {
            var frames = new Vector2[Math.Min(left, sizes[turn++ % sizes.Length])];
            left -= playback.Read(frames, loop: true);
            foreach (var frame in frames)
            {
                // Multiplying after each exclusive or makes the sum depend on the order of the
                // samples as well as their bits. The product wraps at 64 bits.
                sum = (sum ^ BitConverter.SingleToUInt32Bits(frame.X)) * 1_099_511_628_211UL;
                sum = (sum ^ BitConverter.SingleToUInt32Bits(frame.Y)) * 1_099_511_628_211UL;
            }
        }

        Assert.Equal(0xA88D_9305_6282_B541UL, sum);
    }

    private static Score Read(string text) =>
        new ValueBinder(Assets.BuiltIn).Read<Score>(YamlReader.Read("test.score", text));

    /// <summary>
    /// Opening the clip blocks until its sound is made. Playback loops, so asking for more seconds
    /// than the score lasts hears it again from its start.
    /// </summary>
    private static float[] Hear(string text, int seconds)
    {
        var playback = new SoundClip(Read(text)).Open().Result;
        return [.. Enumerable.Range(0, seconds * Rate).Select(_ => playback.Next(loop: true).X)];
    }

    /// <summary>
    /// Mean power in decibels, where a constant 1 is 0 dB and a constant 0.1 is -20 dB. Silence
    /// gives negative infinity, and the range must not be empty.
    /// </summary>
    private static double Level(float[] sound, double from, double to) =>
        10 * Math.Log10(sound[(int)(from * Rate)..(int)(to * Rate)].Average(sample => sample * sample));
}
