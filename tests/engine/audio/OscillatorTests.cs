namespace Engine.Tests;

using Engine.Audio.Synthesis;

/// <summary>How an oscillator makes its waves.</summary>
public sealed class OscillatorTests
{
    /// <summary>
    /// A wave is the same samples however its blocks are cut: made one sample at a time, or in pieces of every length
    /// up to two of the processor's widths and more, each piece a slice of a larger buffer, the phase carried from one
    /// to the next through its wrap and its half-turn, at notes up to the highest that is made; nothing beyond a piece
    /// is written.
    /// </summary>
    [Fact]
    public void A_wave_is_the_same_samples_however_its_blocks_are_cut()
    {
        int[] pieces = [0, 1, 2, 3, 5, 7, 8, 9, 15, 16, 17, 64, 31, 24];
        const int Margin = 3;
        var length = pieces.Sum();
        var random = new Random(5);
        var start = Enumerable.Range(0, length + 2 * Margin).Select(_ => random.NextSingle() * 2 - 1).ToArray();
        foreach (var wave in new[] { Wave.Sine, Wave.Saw, Wave.Square })
        foreach (var seed in new[] { 0u, 0x7FFF_FFFDu, 0xFFFF_FFF9u })
        foreach (var hertz in new[] { 0, 1, 440, 1000.3f, 18_521.9f })
        foreach (var amplitude in new[] { 1, -0.3f, 1e-40f })
        {
            var (whole, cut) = ((float[])start.Clone(), (float[])start.Clone());
            var (one, pieced) = (new Oscillator(wave, seed), new Oscillator(wave, seed));
            for (var index = Margin; index < Margin + length; index++)
                one.Add(whole.AsSpan(index, 1), hertz, amplitude);
            var at = Margin;
            foreach (var piece in pieces)
            {
                pieced.Add(cut.AsSpan(at, piece), hertz, amplitude);
                at += piece;
            }

            var named = $"{wave} from {seed:X8} at {hertz} Hz by {amplitude}";
            Assert.True(
                whole.Select(BitConverter.SingleToInt32Bits).SequenceEqual(cut.Select(BitConverter.SingleToInt32Bits)),
                named
            );
            Assert.Equal(start[..Margin], cut[..Margin]);
            Assert.Equal(start[^Margin..], cut[^Margin..]);
        }
    }
}
