using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Desktop;

/// <summary>
/// The process that started the game as its native host: one message a line, on standard input and output. Whatever
/// the host writes, this holds at most <see cref="QueueCapacity"/> messages of at most <see cref="LongestMessage"/>
/// bytes, and drops the rest with a warning a second at most. What the game sends is written behind the frame, so that
/// a host that stops reading holds up nothing but its own messages.
/// </summary>
public sealed class StandardStreamsHost(Func<Stream> openInput, TextWriter output) : INativeHost
{
    /// <summary>Far longer than any message that a host sends; a longer line is passed over unread.</summary>
    public const int LongestMessage = 64 * 1024;

    public const int QueueCapacity = 1024;

    /// <summary>
    /// What is passed over, being too long or finding the queue full, is read at some 64 MB a second at most: far
    /// more than any host means to send, at a small share of a core.
    /// </summary>
    private const int PassedOverBytesPerMillisecond = 64 * 1024;

    /// <summary>What the waiting messages may hold together, so that a queue of long ones stays small too.</summary>
    public const int QueuedCharactersCapacity = 1024 * 1024;

    /// <summary>Far more than the game sends between two reads of any host that still reads.</summary>
    public const int UnsentCapacity = 256;

    private const long MillisecondsBetweenWarnings = 1000;

    private readonly ConcurrentQueue<string> received = [];
    private readonly BackgroundLineWriter sent = new(output, UnsentCapacity, "Native host output");
    private Thread? reader;
    private int waiting;
    private int waitingCharacters;
    private long droppedForRoom;
    private long droppedForLength;
    private long warnedForRoom;
    private long warnedForLength;
    private long warnedUnsent;
    private long nextWarning = long.MinValue;
    private volatile bool inputEnded;

    public StandardStreamsHost()
        : this(Console.OpenStandardInput, new StandardOutput()) { }

    public bool IsAttached => reader is { IsAlive: true };

    /// <summary>Whether the host has closed its end and every message that it sent has been taken.</summary>
    public bool HasHungUp => inputEnded && Volatile.Read(ref waiting) == 0;

    /// <summary>The messages read and not yet taken.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>The messages dropped because the queue was full.</summary>
    public long DroppedForRoom => Interlocked.Read(ref droppedForRoom);

    /// <summary>The lines dropped unread because they were longer than <see cref="LongestMessage"/>.</summary>
    public long DroppedForLength => Interlocked.Read(ref droppedForLength);

    /// <summary>The messages sent and not yet written to the host.</summary>
    public int Unsent => sent.Waiting;

    /// <summary>The messages dropped because the host had not read those before them, or had gone.</summary>
    public long DroppedUnsent => sent.Dropped;

    public void Attach()
    {
        if (reader is not null)
            return;
        reader = new Thread(ReadLines) { IsBackground = true, Name = "Native host" };
        reader.Start();
    }

    public void Send(string message) => sent.TryWrite(message);

    public bool TryReceive([NotNullWhen(true)] out string? message)
    {
        WarnOfDrops();
        if (!received.TryDequeue(out message))
            return false;

        Interlocked.Add(ref waitingCharacters, -message.Length);
        Interlocked.Decrement(ref waiting);
        return true;
    }

    private void ReadLines()
    {
        try
        {
            using var input = openInput();
            var lines = new BoundedLineReader(input, LongestMessage, PassedOverBytesPerMillisecond);
            lines.LineTooLong += () => Interlocked.Increment(ref droppedForLength);
            while (TakeLine(lines)) { }
        }
        catch (IOException)
        {
            // A broken pipe is a host that has gone.
        }
        finally
        {
            inputEnded = true;
        }
    }

    /// <summary>
    /// Queues the next line when there is room. A line that cannot be kept is not even decoded: a host may send
    /// millions a second, and making each a text would keep the collector busy. Only this thread adds, so the room
    /// cannot shrink meanwhile.
    /// </summary>
    /// <returns>False once the host has closed its end.</returns>
    private bool TakeLine(BoundedLineReader lines)
    {
        if (Volatile.Read(ref waiting) >= QueueCapacity)
        {
            if (!lines.SkipLine())
                return false;
            Interlocked.Increment(ref droppedForRoom);
            return true;
        }

        if (lines.ReadLine() is not { } line)
            return false;
        if (!string.IsNullOrWhiteSpace(line))
            Offer(line);
        return true;
    }

    private void Offer(string line)
    {
        if (Volatile.Read(ref waitingCharacters) + line.Length > QueuedCharactersCapacity)
        {
            Interlocked.Increment(ref droppedForRoom);
            return;
        }

        Interlocked.Add(ref waitingCharacters, line.Length);
        Interlocked.Increment(ref waiting);
        received.Enqueue(line);
    }

    private void WarnOfDrops()
    {
        var (forRoom, forLength, unsent) = (DroppedForRoom, DroppedForLength, DroppedUnsent);
        if (forRoom == warnedForRoom && forLength == warnedForLength && unsent == warnedUnsent)
            return;

        var now = Environment.TickCount64;
        if (now < nextWarning)
            return;

        nextWarning = now + MillisecondsBetweenWarnings;
        if (forLength > warnedForLength)
            LogUtils.LogWarning(
                $"The native host sent {forLength - warnedForLength} line(s) longer than {LongestMessage} bytes; "
                    + "they were dropped unread."
            );
        if (forRoom > warnedForRoom)
            LogUtils.LogWarning(
                $"The native host sent {forRoom - warnedForRoom} message(s) faster than the game takes them; "
                    + $"they were dropped, {QueueCapacity} being the most that wait."
            );
        if (unsent > warnedUnsent)
            LogUtils.LogWarning(
                $"The native host did not read {unsent - warnedUnsent} message(s) that the game sent; they were "
                    + $"dropped, {UnsentCapacity} being the most that wait."
            );
        (warnedForRoom, warnedForLength, warnedUnsent) = (forRoom, forLength, unsent);
    }
}
