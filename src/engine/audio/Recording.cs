using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Engine.Audio;

/// <summary>
/// A clip's samples at the stream's rate, in half precision and packed without loss: each sample is kept as its
/// difference from a line through the two before it, in blocks of a few samples that take as many bits as their
/// largest difference needs. A sound is smooth, so most take a few bits instead of sixteen.
/// </summary>
internal sealed class Recording
{
    private const int BlockLength = 16;

    // The reader takes four bytes at a time, and may look past the last block.
    private const int Slack = 4;

    private readonly byte[] packed;
    private readonly int count;
    private readonly int channels;

    /// <param name="samples">One for each frame, or left and right in turn.</param>
    /// <param name="channels">One or two.</param>
    public Recording(float[] samples, int channels)
        : this(new Samples([samples], samples.Length, Math.Max(1, samples.Length)), channels) { }

    /// <param name="samples">One for each frame, or left and right in turn, in pieces.</param>
    /// <param name="channels">One or two.</param>
    public Recording(Samples samples, int channels)
    {
        (count, this.channels) = (samples.Count, channels);
        packed = Pack(samples, channels);
    }

    /// <summary>The bytes that the samples take.</summary>
    public int Size => packed.Length;

    public IPlayback Play() => new Playback(this);

    /// <summary>
    /// Packs the samples into an array of the size that they need, measured first: an array as large as the worst
    /// case would be garbage on the heap of large objects, which the collector does not move, and leave a hole.
    /// </summary>
    private static byte[] Pack(Samples samples, int channels)
    {
        var bits = 0L;
        ForEachBlock(samples, channels, (_, length, width) => bits += 8 + (long)length * width);

        var writer = new BitWriter((int)((bits + 7) / 8) + samples.Count / BlockLength + 1 + Slack);
        ForEachBlock(
            samples,
            channels,
            (differences, length, width) =>
            {
                writer.WriteByte((byte)width);
                for (var i = 0; i < length; i++)
                    writer.Write(ZigZag(differences[i]), width);
                writer.Align();
            }
        );
        return writer.Bytes;
    }

    /// <summary>Hands each block's differences from the line, and the bits that the widest of them takes.</summary>
    private static void ForEachBlock(Samples samples, int channels, BlockAction act)
    {
        var line = new Line(channels);
        Span<int> differences = stackalloc int[BlockLength];
        for (var start = 0; start < samples.Count; start += BlockLength)
        {
            var length = Math.Min(BlockLength, samples.Count - start);
            var widest = 0u;
            for (var i = 0; i < length; i++)
            {
                var sample = (Half)samples[start + i];
                differences[i] = Order(sample) - Order(line.Predict(start + i));
                line.Remember(start + i, sample);
                widest |= ZigZag(differences[i]);
            }
            act(differences, length, 32 - BitOperations.LeadingZeroCount(widest));
        }
    }

    private delegate void BlockAction(ReadOnlySpan<int> differences, int length, int width);

    /// <summary>A sample's place among all halves, in order of value, with each bit pattern in a place of its own.</summary>
    private static int Order(Half sample)
    {
        var bits = BitConverter.HalfToUInt16Bits(sample);
        return (bits & 0x8000) == 0 ? bits : -(bits & 0x7FFF) - 1;
    }

    private static Half FromOrder(int order) =>
        BitConverter.UInt16BitsToHalf((ushort)(order >= 0 ? order : 0x8000 | (-order - 1)));

    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    private static int UnZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>Foresees a sample from the two before it on its channel.</summary>
    private struct Line(int channels)
    {
        private readonly int channels = channels;
        private Ring recent;

        public readonly Half Predict(int index) =>
            (Half)(2 * recent[(index - channels) & 3] - recent[(index - 2 * channels) & 3]);

        public void Remember(int index, Half sample) => recent[index & 3] = (float)sample;
    }

    [InlineArray(4)]
    private struct Ring
    {
        private float first;
    }

    private sealed class BitWriter(int capacity)
    {
        private readonly byte[] bytes = new byte[capacity];
        private long position;

        public void WriteByte(byte value)
        {
            Align();
            bytes[position >> 3] = value;
            position += 8;
        }

        public void Write(uint value, int width)
        {
            for (var bit = 0; bit < width; bit++, position++)
                bytes[position >> 3] |= (byte)(((value >> bit) & 1) << (int)(position & 7));
        }

        public void Align() => position = (position + 7) & ~7L;

        public byte[] Bytes => bytes;
    }

    /// <summary>One pass through the recorded samples, unpacked as it goes.</summary>
    private sealed class Playback(Recording recording) : IPlayback
    {
        private Line line = new(recording.channels);
        private int next;
        private int position;
        private int width;

        public bool HasEnded(bool loop) => recording.count == 0 || (next == recording.count && !loop);

        public Vector2 Next(bool loop)
        {
            if (next == recording.count)
                Rewind();
            var left = (float)Unpack();
            return new Vector2(left, recording.channels == 1 ? left : (float)Unpack());
        }

        public int Read(Span<Vector2> frames, bool loop)
        {
            for (var done = 0; done < frames.Length; done++)
            {
                if (HasEnded(loop))
                    return done;
                frames[done] = Next(loop);
            }
            return frames.Length;
        }

        private void Rewind() => (next, position, line) = (0, 0, new Line(recording.channels));

        private Half Unpack()
        {
            var packed = recording.packed;
            var inBlock = next % BlockLength;
            if (inBlock == 0)
            {
                width = packed[position >> 3];
                position += 8;
            }

            var window = BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(position >> 3));
            var difference = UnZigZag((uint)((window >> (position & 7)) & ((1ul << width) - 1)));
            position += width;
            if (inBlock == BlockLength - 1)
                position = (position + 7) & ~7;

            var sample = FromOrder(Order(line.Predict(next)) + difference);
            line.Remember(next++, sample);
            return sample;
        }
    }
}
