using System.Diagnostics;
using System.IO.Pipes;

namespace Engine.Tests;

/// <summary>A console written through a real pipe, which holds some 64 lines of a kibibyte.</summary>
public sealed class BackgroundTextWriterTests
{
    private const int Capacity = 16;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly string Padding = new('x', 1000);

    [Fact]
    public async Task A_reader_that_never_reads_holds_up_neither_the_lines_nor_the_close()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        var console = new BackgroundTextWriter(WriteEnd(pipe), Capacity, TimeSpan.FromMilliseconds(200));

        // Ten megabytes: written where the caller logs, they would wait for ever after the first 64 lines.
        await Task.Run(() => WriteNumbered(console, 10_000)).WaitAsync(Patience);
        Assert.Equal(Capacity, console.Waiting);
        Assert.InRange(console.Dropped, 10_000 - Capacity - 130, 10_000 - Capacity - 60);

        var closing = Stopwatch.StartNew();
        console.Dispose();
        Assert.InRange(closing.Elapsed, TimeSpan.FromMilliseconds(150), TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task Lines_arrive_in_order_and_a_gap_is_told_once_when_the_reader_reads_again()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        var output = WriteEnd(pipe);
        var console = new BackgroundTextWriter(output, Capacity, Patience);
        console.Write("a");
        console.Write('b');
        console.WriteLine();
        console.Write("c\r\nd\n");
        console.WriteLine("message\n  at its stack");
        WriteNumbered(console, 1000);
        var dropped = console.Dropped;

        var reading = Task.Run(() => ReadAll(pipe));
        Assert.True(SpinWait.SpinUntil(() => console.Waiting == 0, Patience));
        console.WriteLine("last");
        console.Dispose();
        // Closed only now: a line still on its way would be lost, and with it the last one.
        output.Dispose();
        var lines = await reading.WaitAsync(Patience);

        Assert.Equal(["ab", "c", "d", "message", "  at its stack"], lines[..5]);
        var numbered = lines[5..^2];
        Assert.Equal(1000 - dropped, numbered.Length);
        for (var i = 0; i < numbered.Length; i++)
            Assert.Equal($"{i, 5}{Padding}", numbered[i]);
        Assert.Equal(
            [$"{dropped} console line(s) were dropped: the reader had not taken those before.", "last"],
            lines[^2..]
        );
    }

    private static StreamWriter WriteEnd(AnonymousPipeServerStream pipe) =>
        new(new AnonymousPipeClientStream(PipeDirection.Out, pipe.ClientSafePipeHandle));

    private static void WriteNumbered(TextWriter console, int count)
    {
        for (var i = 0; i < count; i++)
            console.WriteLine($"{i, 5}{Padding}");
    }

    private static string[] ReadAll(Stream pipe)
    {
        using var reader = new StreamReader(pipe);
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }
}
