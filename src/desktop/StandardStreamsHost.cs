using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Desktop;

/// <summary>
/// The process that started the game as its native host: one message a line, on standard input and output.
/// </summary>
internal sealed class StandardStreamsHost : INativeHost
{
    private readonly ConcurrentQueue<string> received = [];
    private Thread? reader;

    public bool IsAttached => reader is { IsAlive: true };

    public void Attach()
    {
        if (reader is not null)
            return;
        reader = new Thread(ReadLines) { IsBackground = true, Name = "Native host" };
        reader.Start();
    }

    public void Send(string message) => Console.Out.WriteLine(message);

    public bool TryReceive([NotNullWhen(true)] out string? message) => received.TryDequeue(out message);

    private void ReadLines()
    {
        using var input = new StreamReader(Console.OpenStandardInput());
        while (input.ReadLine() is { } line)
            if (!string.IsNullOrWhiteSpace(line))
                received.Enqueue(line);
    }
}
