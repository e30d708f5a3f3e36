using System.Text;

namespace Engine;

/// <summary>
/// Reads UTF-8 lines from a stream through a fixed buffer. A line longer than the limit is passed over to its end
/// without being held, so no input can make a reader cost more than the limit and one chunk.
/// </summary>
public sealed class BoundedLineReader
{
    private const int ChunkSize = 16 * 1024;

    private readonly Stream input;
    private readonly byte[] chunk = new byte[ChunkSize];
    private readonly byte[] line;
    private int chunkStart;
    private int chunkEnd;
    private int lineLength;
    private bool isSkipping;

    /// <param name="longestLine">The most bytes that a line may hold, without its end.</param>
    public BoundedLineReader(Stream input, int longestLine)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(longestLine);
        this.input = input;
        line = new byte[longestLine];
    }

    /// <summary>Raised once for each line that passes the limit, as soon as it does.</summary>
    public event Action? LineTooLong;

    /// <summary>The lines passed over so far for being too long.</summary>
    public long TooLongLines { get; private set; }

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
        chunkStart = 0;
        chunkEnd = input.Read(chunk, 0, chunk.Length);
        return chunkEnd > 0;
    }

    private void Keep(int start, int count)
    {
        if (isSkipping)
            return;
        if (lineLength + count > line.Length)
        {
            isSkipping = true;
            TooLongLines++;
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
