namespace Engine.Io;

/// <summary>
/// Writes lines on a thread of its own, so that whoever writes never waits for the reader at the other end: a pipe
/// that nobody reads fills after a few pages and then blocks every write. At most a fixed number of lines wait; past
/// that, and once the reader has gone, lines are dropped and counted.
/// </summary>
public sealed class BackgroundLineWriter(TextWriter output, int capacity, string threadName)
{
    private readonly Queue<string> waiting = new(capacity);
    private Thread? writer;
    private long dropped;
    private bool isWriting;
    private volatile bool hasFailed;

    /// <summary>The lines written to this and not yet taken by the writing thread.</summary>
    public int Waiting
    {
        get
        {
            lock (waiting)
                return waiting.Count;
        }
    }

    /// <summary>The lines dropped for want of room, or because the reader had gone.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    /// <returns>False when the line was dropped.</returns>
    public bool TryWrite(string line)
    {
        lock (waiting)
        {
            if (hasFailed || waiting.Count >= capacity)
            {
                Interlocked.Increment(ref dropped);
                return false;
            }

            waiting.Enqueue(line);
            // Both the writing thread and one that drains may be waiting on the queue.
            Monitor.PulseAll(waiting);
            StartWriterLocked();
            return true;
        }
    }

    /// <summary>
    /// Starts the writing thread now, unless it is running, where it would otherwise start at the first line: so that a
    /// thread with time to spare pays for starting it, not the first to write.
    /// </summary>
    public void StartWriting()
    {
        lock (waiting)
            StartWriterLocked();
    }

    private void StartWriterLocked()
    {
        if (writer is not null)
            return;
        writer = new Thread(WriteLines) { IsBackground = true, Name = threadName };
        writer.Start();
    }

    /// <summary>
    /// Waits until every line written so far has been handed to the output, or the reader has gone, but no longer than
    /// the patience given: a reader that has stopped reading must not hold up whoever drains.
    /// </summary>
    /// <returns>False when lines were still waiting at the end of the patience.</returns>
    public bool Drain(TimeSpan patience)
    {
        var deadline = Environment.TickCount64 + (long)patience.TotalMilliseconds;
        lock (waiting)
        {
            while (!hasFailed && (waiting.Count > 0 || isWriting))
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(waiting, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    private void WriteLines()
    {
        try
        {
            while (true)
            {
                output.WriteLine(Take());
                output.Flush();
                Written();
            }
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            // A broken pipe is a reader that has gone; nothing written after it can arrive.
            lock (waiting)
            {
                hasFailed = true;
                Interlocked.Add(ref dropped, waiting.Count + 1);
                waiting.Clear();
                Monitor.PulseAll(waiting);
            }
        }
    }

    private string Take()
    {
        lock (waiting)
        {
            while (waiting.Count == 0)
                Monitor.Wait(waiting);
            isWriting = true;
            return waiting.Dequeue();
        }
    }

    private void Written()
    {
        lock (waiting)
        {
            isWriting = false;
            Monitor.PulseAll(waiting);
        }
    }
}
