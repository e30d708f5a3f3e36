/*
 * Drives the writer from a test thread while its own thread writes into an anonymous pipe that the
 * test reads late, at once or not at all. A pipe nobody reads fills up and blocks the writing
 * thread, which is how the tests bring about a full queue and dropped lines. Those that read
 * follow one order: dispose the console so that it hands on its queue, dispose the output so that
 * the reader meets the end, then await the lines.
 */
using System.Diagnostics;
using System.IO.Pipes;

namespace Engine.Tests;

using Engine.Io;

/// <summary>A console written through a real pipe, which holds some 64 lines of a kibibyte.</summary>
public sealed class BackgroundTextWriterTests
{
    private const int Capacity = 16;
    /// <summary>
    /// A ceiling for waits that should end far sooner, so that a deadlock fails the test instead of
    /// hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly string Padding = new('x', 1000);

    [Fact]
    public async Task A_reader_that_never_reads_holds_up_neither_the_lines_nor_the_close()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        // The last argument is how long closing may wait for the writing thread; here it is short,
        // as that thread will never get free.
        var console = new BackgroundTextWriter(WriteEnd(pipe), Capacity, TimeSpan.FromMilliseconds(200));

        // Ten megabytes: written where the caller logs, they would wait for ever after the first 64 lines.
        await Task.Run(() => WriteNumbered(console, 10_000)).WaitAsync(Patience);
        // Held up by the full pipe, the writing thread takes no more, and the queue stays full as the game logs on.
        Assert.True(SpinWait.SpinUntil(() => IsHeldUp(console), Patience));
        // At most 16 lines wait in the queue, and 130 allows for about twice what the pipe holds,
        // so at least 9854 of the 10,000 must have been dropped.
        Assert.True(console.Dropped >= 10_000 - Capacity - 130, $"Only {console.Dropped} lines were dropped.");

        var closing = Stopwatch.StartNew();
        console.Dispose();
        // The lower bound shows that closing did give the thread its 200 milliseconds, a little
        // slack allowed; the upper one that it then gave up.
        Assert.InRange(closing.Elapsed, TimeSpan.FromMilliseconds(150), TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task Lines_arrive_in_order_and_each_gap_is_told_once_when_the_reader_reads_again()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        var output = WriteEnd(pipe);
        var console = new BackgroundTextWriter(output, Capacity, Patience);
        // Pieces without a line end are gathered into one line, and a text with line ends inside
        // is split at them. That makes five lines, which fit the queue of 16 and so come through
        // whatever is dropped later.
        console.Write("a");
        console.Write('b');
        console.WriteLine();
        console.Write("c\r\nd\n");
        console.WriteLine("message\n  at its stack");
        WriteNumbered(console, 1000);

        // Reading starts only after the flood; a reader at work from the start might keep up and
        // leave no gap to check.
        var reading = Task.Run(() => ReadAll(pipe));
        // With the queue empty there is room for the last line, which would otherwise risk being
        // dropped itself.
        Assert.True(SpinWait.SpinUntil(() => console.Waiting == 0, Patience));
        console.WriteLine("last");
        console.Dispose();
        // Closed only now: a line still on its way would be lost, and with it the last one.
        output.Dispose();
        var lines = await reading.WaitAsync(Patience);

        Assert.Equal(["ab", "c", "d", "message", "  at its stack"], lines[..5]);
        Assert.Equal("last", lines[^1]);
        Assert.True(console.Dropped > 0, "The pipe and the queue held all the lines.");
        // A gap is told just before the first line after it, and counts every line missing since the last one told.
        var (next, untold, told) = (0, 0L, 0L);
        string? notice = null;
        foreach (var line in lines[5..])
        {
            // A numbered line ends in the padding and starts with its number in five columns.
            // Anything else gets 1000, one past the highest number, which lets the last line close
            // a gap that runs to the end.
            var number = line.EndsWith(Padding, StringComparison.Ordinal) ? int.Parse(line[..5]) : 1000;
            if (number == 1000 && line != "last")
            {
                notice = line;
                continue;
            }
            // Numbers may skip ahead but not fall back. If 79 came last and 412 comes now, next is
            // 80 and 332 lines are missing, which the notice just before must have said.
            Assert.InRange(number, next, 1000);
            (untold, next) = (untold + number - next, number + 1);
            if (notice is null)
                continue;
            Assert.Equal($"{untold} console line(s) were dropped: the reader had not taken those before.", notice);
            (told, untold, notice) = (told + untold, 0, null);
        }
        // No gap is left untold, and the notices add up to the writer's own count.
        Assert.Equal((0, console.Dropped), (untold, told));
    }

    [Fact]
    public async Task A_line_longer_than_the_bound_is_cut_and_says_how_long_it_was()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        var output = WriteEnd(pipe);
        var console = new BackgroundTextWriter(output, Capacity, Patience);
        var longest = BackgroundTextWriter.LongestLine;
        // Three cases: over the bound in one call, over it only once two pieces are joined, and
        // exactly at it, which must stay uncut.
        console.WriteLine(new string('a', longest + 10));
        console.Write(new string('b', longest));
        console.Write("bb\n");
        console.WriteLine(new string('c', longest));

        var reading = Task.Run(() => ReadAll(pipe));
        console.Dispose();
        output.Dispose();
        var lines = await reading.WaitAsync(Patience);

        Assert.Equal(
            [
                $"{new string('a', longest)}... ({longest + 10} characters)",
                $"{new string('b', longest)}... ({longest + 2} characters)",
                new string('c', longest),
            ],
            lines
        );
    }

    [Fact]
    public async Task A_writer_started_before_its_first_line_writes_each_line_once_in_order()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        var output = WriteEnd(pipe);
        var console = new BackgroundTextWriter(output, Capacity, Patience);
        var reading = Task.Run(() => ReadAll(pipe));
        // Started twice, from two threads, and before anything waits to be written.
        await Task.Run(console.StartWriting);
        console.StartWriting();
        console.WriteLine("first");
        console.WriteLine("second");
        console.Dispose();
        output.Dispose();

        Assert.Equal(["first", "second"], await reading.WaitAsync(Patience));
        Assert.Equal(0, console.Dropped);
    }

    /// <summary>
    /// Fills the queue, waits, and looks whether anything was taken from it. If the pipe still had
    /// room the count has fallen, and the caller's spinning tries again with another filling.
    /// </summary>
    private static bool IsHeldUp(BackgroundTextWriter console)
    {
        while (console.Waiting < Capacity)
            console.WriteLine(Padding);
        Thread.Sleep(50);
        return console.Waiting == Capacity;
    }

    /// <summary>
    /// Both ends live in this process. Disposing the writer closes the pipe's write end, which is
    /// what lets ReadAll finish.
    /// </summary>
    private static StreamWriter WriteEnd(AnonymousPipeServerStream pipe) =>
        new(new AnonymousPipeClientStream(PipeDirection.Out, pipe.ClientSafePipeHandle));

    private static void WriteNumbered(TextWriter console, int count)
    {
        for (var i = 0; i < count; i++)
            console.WriteLine($"{i, 5}{Padding}");
    }

    /// <summary>
    /// Returns only when the write end is closed, so it must run on another thread than the one
    /// that closes it.
    /// </summary>
    private static string[] ReadAll(Stream pipe)
    {
        using var reader = new StreamReader(pipe);
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }
}
