/*
 * Feeds the line reader from streams in memory and checks which lines it returns, when it reports
 * one as too long and how fast it passes over what is not wanted. ReadLine gives null and SkipLine
 * false at the end of the stream, which is what ends the loops here. Each test builds its own
 * reader and counts the LineTooLong event through a handler attached before the first read.
 */
using System.Text;

namespace Engine.Tests;

using Engine.Io;

/// <summary>Lines read through a fixed buffer, whatever the stream holds.</summary>
public class BoundedLineReaderTests
{
    /// <summary>
    /// With a limit of 8, a line of 8 characters is kept and one of 9 is left out and reported
    /// once, also when the stream ends without a line end. An empty line counts as a line, an empty
    /// stream holds none.
    /// </summary>
    [Theory]
    [InlineData("a\nbb\r\n\nccc", "a|bb||ccc", 0)]
    [InlineData("12345678\n123456789\nok\n", "12345678|ok", 1)]
    [InlineData("ok\n123456789", "ok", 1)]
    [InlineData("中文\n", "中文", 0)]
    [InlineData("", "", 0)]
    public void Lines_come_whole_and_a_line_past_the_limit_is_passed_over(string text, string lines, int tooLong)
    {
        var reader = new BoundedLineReader(new MemoryStream(Encoding.UTF8.GetBytes(text)), longestLine: 8);
        var raised = 0;
        reader.LineTooLong += () => raised++;

        List<string> read = [];
        while (reader.ReadLine() is { } line)
            read.Add(line);

        Assert.Equal(lines, string.Join('|', read));
        Assert.Equal(tooLong, raised);
    }

    [Fact]
    public void A_line_skipped_unread_is_never_counted_too_long()
    {
        var reader = new BoundedLineReader(new MemoryStream("123456789\nsecond\nthird"u8.ToArray()), longestLine: 8);
        var raised = 0;
        reader.LineTooLong += () => raised++;

        // The tuple is evaluated from left to right, so these are four calls in turn: past the
        // long line, the second read, the third skipped though it has no line end, then nothing
        // left.
        Assert.Equal(
            (true, "second", true, false),
            (reader.SkipLine(), reader.ReadLine(), reader.SkipLine(), reader.SkipLine())
        );
        Assert.Equal(0, raised);
    }

    [Fact]
    public void An_endless_line_costs_no_memory_and_is_told_once_as_it_passes_the_limit()
    {
        // 256 MiB against a limit of 64 KiB: gathering the line would show at once in the bytes
        // allocated.
        var zeros = new Zeros(256L * 1024 * 1024);
        var reader = new BoundedLineReader(zeros, longestLine: 64 * 1024);
        long toldAt = -1;
        var told = 0;
        reader.LineTooLong += () => (toldAt, told) = (zeros.Position, told + 1);
        // Taken after the reader is built, so what its constructor allocates is not counted.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        Assert.Null(reader.ReadLine());

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 64 * 1024);
        // Told after the limit is reached and at most another 64 KiB further on, not when the
        // stream ends.
        Assert.InRange(toldAt, 64 * 1024, 128 * 1024);
        Assert.Equal(1, told);
    }

    /// <summary>A stream of zero bytes, as a host that never ends its line writes it.</summary>
    private sealed class Zeros(long length) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => length;
        public override long Position { get; set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // Gives what is left when less than asked for, and 0 at the end, which a reader takes
            // as the end of the stream. Position doubles as the measure of how far the reader has
            // come.
            var read = (int)Math.Min(count, length - Position);
            Array.Clear(buffer, offset, read);
            Position += read;
            return read;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [Fact]
    public void What_is_passed_over_is_read_no_faster_than_its_bound()
    {
        // Sixty-four chunks of 16 KiB that find the queue full, then a line that is kept: a millisecond's pause for
        // every four chunks makes sixteen pauses at least.
        var flood = new byte[64 * 16 * 1024 + 3];
        // Each line end is an empty line of its own, so 1,048,576 lines come before the one that
        // is kept.
        flood.AsSpan().Fill((byte)'\n');
        "ok\n"u8.CopyTo(flood.AsSpan(^3));
        var reader = new BoundedLineReader(
            new MemoryStream(flood),
            longestLine: 8,
            passedOverBytesPerMillisecond: 65536
        );

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var skipped = 0;
        // The count stops the skipping just before the kept line, which SkipLine would pass over
        // like any other.
        while (skipped < flood.Length - 3 && reader.SkipLine())
            skipped++;

        // 1,048,576 bytes at 65,536 a millisecond take 16 milliseconds; one is left for the
        // clock's rounding.
        Assert.True(clock.ElapsedMilliseconds >= 15, $"{clock.ElapsedMilliseconds} ms");
        Assert.Equal("ok", reader.ReadLine());
    }
}
