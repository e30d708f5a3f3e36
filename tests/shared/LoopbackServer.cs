using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Varnholt.Tests;

/// <summary>A real HTTP server on this machine, which behaves as badly as a test tells it to.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource closing = new();

    public LoopbackServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Listen);
    }

    public string Url { get; }
    public Func<Request, Reply> Answer { get; set; } = _ => new Reply([], Status: 404);
    public ConcurrentQueue<Request> Requests { get; } = [];

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private async Task Listen()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var request = await Read(stream);
        Requests.Enqueue(request);

        var reply = Answer(request);
        var head = $"HTTP/1.1 {reply.Status} Reply\r\nContent-Length: {reply.Body.Length}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(reply.Body.AsMemory(0, reply.CutAfter ?? reply.StallAfter ?? reply.Body.Length));
        if (reply.StallAfter is not null)
            await Task.Delay(Timeout.Infinite, closing.Token);
    }

    private async Task<Request> Read(Stream stream)
    {
        // Latin-1 gives one character for each byte, which is what the content length counts.
        var reader = new StreamReader(stream, Encoding.Latin1);
        var start = (await reader.ReadLineAsync(closing.Token))!.Split(' ');
        Dictionary<string, string> headers = [];
        while ((await reader.ReadLineAsync(closing.Token))?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, closing.Token);
        return new Request(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }
}

/// <summary>What a client sent.</summary>
internal sealed record Request(string Method, string Target, Dictionary<string, string> Headers, string Body)
{
    public string FileName => Target.Split('?')[0].Split('/')[^1];
    public string? Range => Headers.GetValueOrDefault("Range");

    /// <summary>A good server's answer: the file, or the range of it that was asked for.</summary>
    public Reply Serve(byte[] file) =>
        Range is null ? new Reply(file) : new Reply(file[int.Parse(Range["bytes=".Length..^1])..], Status: 206);
}

/// <summary>An answer. After so many bytes of its body it may hang up, or fall silent.</summary>
internal sealed record Reply(byte[] Body, int Status = 200, int? CutAfter = null, int? StallAfter = null)
{
    public static Reply Text(string text, int status = 200) => new(Encoding.UTF8.GetBytes(text), status);
}
