using System.Text;

namespace Engine.Io;

/// <summary>
/// A text writer whose lines are written behind the caller by a <see cref="BackgroundLineWriter"/>, so that whoever
/// logs never waits for the reader at the other end. Lines past the bound are dropped, and once there is room again one
/// line says how many. A line is cut at <see cref="LongestLine"/> characters, so that what waits stays bounded too.
/// Disposing it gives the waiting lines a short while to be written, and no longer.
/// </summary>
public sealed class BackgroundTextWriter(TextWriter output, int capacity, TimeSpan patienceOnClose) : TextWriter
{
    private readonly BackgroundLineWriter lines = new(output, capacity, "Console output");

    /// <summary>The most characters of one line that are kept; the rest is only counted.</summary>
    public const int LongestLine = 64 * 1024;

    private readonly StringBuilder partLine = new();
    private int partLineLength;
    private long toldDropped;

    public override Encoding Encoding => output.Encoding;

    /// <inheritdoc cref="BackgroundLineWriter.Waiting"/>
    public int Waiting => lines.Waiting;

    /// <inheritdoc cref="BackgroundLineWriter.Dropped"/>
    public long Dropped => lines.Dropped;

    /// <inheritdoc cref="BackgroundLineWriter.StartWriting"/>
    public void StartWriting() => lines.StartWriting();

    public override void Write(char value)
    {
        lock (partLine)
        {
            if (value == '\n')
                SubmitPartLine();
            else
                AppendToPartLine([value]);
        }
    }

    public override void Write(string? value)
    {
        lock (partLine)
        {
            var rest = value.AsSpan();
            for (var end = rest.IndexOf('\n'); end >= 0; end = rest.IndexOf('\n'))
            {
                AppendToPartLine(rest[..end]);
                SubmitPartLine();
                rest = rest[(end + 1)..];
            }
            AppendToPartLine(rest);
        }
    }

    /// <summary>Queues the text as one line, whatever line ends it holds, so that a message with its stack stays whole.</summary>
    public override void WriteLine(string? value)
    {
        lock (partLine)
        {
            if (partLine.Length == 0)
                Submit(Bounded(value ?? "", (value ?? "").Length));
            else
            {
                AppendToPartLine(value);
                SubmitPartLine();
            }
        }
    }

    /// <summary>Lines are written as soon as the writing thread gets to them; waiting for that is what this avoids.</summary>
    public override void Flush() { }

    /// <summary>
    /// Gives the waiting lines up to the patience to be written. The output stays open: the writing thread may still
    /// be inside it, held up by a reader that has stopped reading.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (partLine)
            {
                if (partLine.Length > 0)
                    SubmitPartLine();
                TellDropped();
            }
            lines.Drain(patienceOnClose);
        }
        base.Dispose(disposing);
    }

    private void AppendToPartLine(ReadOnlySpan<char> text)
    {
        partLine.Append(text[..Math.Min(text.Length, Math.Max(0, LongestLine - partLine.Length))]);
        partLineLength += text.Length;
    }

    private void SubmitPartLine()
    {
        var end = partLine.Length > 0 && partLine[^1] == '\r' ? partLine.Length - 1 : partLine.Length;
        var line = partLine.ToString(0, end);
        Submit(Bounded(line, partLineLength));
        partLine.Clear();
        partLineLength = 0;
    }

    private void Submit(string line)
    {
        TellDropped();
        lines.TryWrite(line);
    }

    /// <summary>The line as it is, or its first characters and how long it was.</summary>
    private static string Bounded(string line, int length) =>
        length > LongestLine ? $"{line.AsSpan(0, Math.Min(line.Length, LongestLine))}... ({length} characters)" : line;

    /// <summary>Says how many lines were dropped since it last said so, once there is room for that and one more.</summary>
    private void TellDropped()
    {
        var dropped = lines.Dropped;
        if (dropped == toldDropped || lines.Waiting >= capacity - 1)
            return;
        if (
            lines.TryWrite(
                $"{dropped - toldDropped} console line(s) were dropped: the reader had not taken those before."
            )
        )
            toldDropped = dropped;
    }
}
