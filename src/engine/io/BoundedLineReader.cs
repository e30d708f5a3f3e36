using System.Text;

namespace Engine.Io;

/// <summary>
/// Reads UTF-8 lines from a stream through a fixed buffer. A line longer than the limit is passed over to its end
/// without being held, so no input can make a reader cost more than the limit and one chunk. What is passed over may
/// be read at a bounded rate: a writer that floods the reader then waits on its pipe, rather than keeping a core busy
/// on the reader's side with bytes that are thrown away.
/// </summary>
public sealed class BoundedLineReader
{
    private const int ChunkSize = 16 * 1024;

    private readonly Stream input;
    private readonly byte[] chunk = new byte[ChunkSize];
    private readonly byte[] line;
    private readonly int passedOverBytesPerMillisecond;
    private long passedOverSincePause;
    private int chunkStart;
    private int chunkEnd;
    private int lineLength;
    private bool isSkipping;

    /// <param name="longestLine">The most bytes that a line may hold, without its end.</param>
    /// <param name="passedOverBytesPerMillisecond">
    /// Roughly the most bytes a millisecond that are read to be passed over; 0 for no bound.
    /// </param>
    public BoundedLineReader(Stream input, int longestLine, int passedOverBytesPerMillisecond = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(longestLine);
        ArgumentOutOfRangeException.ThrowIfNegative(passedOverBytesPerMillisecond);
        this.input = input;
        line = new byte[longestLine];
        this.passedOverBytesPerMillisecond = passedOverBytesPerMillisecond;
    }

    /// <summary>Raised once for each line that passes the limit, as soon as it does, on the reading thread.</summary>
    public event Action? LineTooLong;

    /// <summary>The next line that fits, without its line end; null once the stream has ended.</summary>
    /// <remarks>A last line without a line end counts as a line; a last line that was too long does not.</remarks>
    public string? ReadLine()
    {
        while (NextLine(keep: true, out var line))
            if (line is not null)
                return line;
        return null;
    }

    /// <summary>Passes over the next line without decoding it; false once the stream has ended.</summary>
    public bool SkipLine() => NextLine(keep: false, out _);

    /// <summary>Reads to the next line end.</summary>
    /// <param name="line">The line, or null when it was passed over.</param>
    /// <returns>False when the stream had ended before the line began.</returns>
    private bool NextLine(bool keep, out string? line)
    {
        isSkipping = !keep;
        var hasBegun = false;
        while (true)
        {
            if (chunkStart == chunkEnd && !Refill())
            {
                line = TakeLine();
                return hasBegun;
            }

            hasBegun = true;
            var end = Array.IndexOf(chunk, (byte)'\n', chunkStart, chunkEnd - chunkStart);
            Keep(chunkStart, (end < 0 ? chunkEnd : end) - chunkStart);
            chunkStart = end < 0 ? chunkEnd : end + 1;
            if (end >= 0)
            {
                line = TakeLine();
                return true;
            }
        }
    }

    private bool Refill()
    {
        if (isSkipping)
            PauseForPassedOver();
        chunkStart = 0;
        chunkEnd = input.Read(chunk, 0, chunk.Length);
        return chunkEnd > 0;
    }

    /// <summary>Sleeps a millisecond for each so many bytes passed over, the sleep being cheaper than the reading.</summary>
    private void PauseForPassedOver()
    {
        if (passedOverBytesPerMillisecond == 0)
            return;
        passedOverSincePause += chunkEnd;
        if (passedOverSincePause < passedOverBytesPerMillisecond)
            return;
        passedOverSincePause = 0;
        Thread.Sleep(1);
    }

    private void Keep(int start, int count)
    {
        if (isSkipping)
            return;
        if (lineLength + count > line.Length)
        {
            isSkipping = true;
            LineTooLong?.Invoke();
            return;
        }
        Array.Copy(chunk, start, line, lineLength, count);
        lineLength += count;
    }

    /// <summary>The line that has just ended; null when it was passed over.</summary>
    private string? TakeLine()
    {
        var wasSkipped = isSkipping;
        var length = lineLength > 0 && line[lineLength - 1] == '\r' ? lineLength - 1 : lineLength;
        (isSkipping, lineLength) = (false, 0);
        return wasSkipped ? null : Encoding.UTF8.GetString(line, 0, length);
    }
}
