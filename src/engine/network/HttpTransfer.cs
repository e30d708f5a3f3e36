using System.Net;
using System.Threading.Channels;

namespace Engine.Network;

/// <summary>The part of a request that runs off the main thread. It calls nothing back: the request polls it.</summary>
internal sealed class HttpTransfer
{
    // When the main thread falls this far behind, the transfer waits for it.
    private const int FragmentsInWaiting = 64;

    private readonly Channel<byte[]> fragments = System.Threading.Channels.Channel.CreateBounded<byte[]>(
        FragmentsInWaiting
    );
    private readonly CancellationTokenSource deadline = new();
    private readonly Lock ending = new();
    private bool hasEnded;
    private readonly HttpSettings settings;
    private readonly int longestAnswer;
    private readonly Task<(HttpRequestState, Exception?)> work;
    private volatile bool isConnected;
    private volatile HttpResponse? response;

    public HttpTransfer(
        string url,
        HttpRequestMessage message,
        int fragmentSize,
        int longestAnswer,
        HttpSettings settings
    )
    {
        this.longestAnswer = longestAnswer;
        this.settings = settings;
        work = Task.Run(() => Run(url, message, fragmentSize));
    }

    /// <summary>Set as soon as the answer's head has arrived.</summary>
    public HttpResponse? Response => response;

    /// <summary>How it ended; null until then.</summary>
    public (HttpRequestState State, Exception? Error)? Ending => work.IsCompleted ? work.Result : null;

    /// <summary>Breaks the transfer off; once it has ended there is nothing left to break.</summary>
    public void Cancel()
    {
        lock (ending)
        {
            if (!hasEnded)
                deadline.Cancel();
        }
    }

    public IReadOnlyList<byte[]> TakeFragments()
    {
        if (fragments.Reader.Count == 0)
            return [];

        List<byte[]> batch = [];
        while (batch.Count < FragmentsInWaiting && fragments.Reader.TryRead(out var fragment))
            batch.Add(fragment);
        return batch;
    }

    private async Task<(HttpRequestState, Exception?)> Run(string url, HttpRequestMessage message, int fragmentSize)
    {
        try
        {
            using var client = CreateClient();
            using var request = message;
            request.RequestUri = new Uri(url, UriKind.Absolute);
            deadline.CancelAfter(settings.ConnectTimeout);
            using var answer = await client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                deadline.Token
            );

            response = new HttpResponse((int)answer.StatusCode, answer.Content.Headers.ContentLength);
            if (fragmentSize > 0 && response.IsSuccess)
                await ReadFragments(answer.Content, fragmentSize);
            else
                response.Body = await ReadWhole(answer.Content);
            return (HttpRequestState.Finished, null);
        }
        catch (Exception) when (deadline.IsCancellationRequested)
        {
            return (isConnected ? HttpRequestState.TimedOut : HttpRequestState.ConnectionTimedOut, null);
        }
        catch (Exception error)
        {
            return (HttpRequestState.Error, error);
        }
        finally
        {
            // Freed here, where the transfer ends, since the request that made it may be dropped unreported.
            lock (ending)
            {
                hasEnded = true;
                deadline.Dispose();
            }
        }
    }

    private HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = settings.Proxy is not null,
            Proxy = new WebProxy(settings.Proxy),
            PlaintextStreamFilter = (connection, _) =>
            {
                // Only the first connection starts the clock, or every redirection would win the server more time.
                if (!isConnected)
                    deadline.CancelAfter(settings.RequestTimeout);
                isConnected = true;
                return ValueTask.FromResult(connection.PlaintextStream);
            },
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    private async Task<byte[]> ReadWhole(HttpContent content)
    {
        await content.LoadIntoBufferAsync(longestAnswer, deadline.Token);
        return await content.ReadAsByteArrayAsync(deadline.Token);
    }

    private async Task ReadFragments(HttpContent content, int size)
    {
        await using var stream = await content.ReadAsStreamAsync(deadline.Token);
        var received = 0L;
        for (var length = size; length == size; )
        {
            // The time is for a whole fragment, so that a trickle of single bytes counts as a stall too.
            deadline.CancelAfter(settings.RequestTimeout);
            var fragment = new byte[size];
            length = await stream.ReadAtLeastAsync(fragment, size, throwOnEndOfStream: false, deadline.Token);
            received += length;
            if (received > longestAnswer)
                throw new HttpRequestException($"The answer is longer than {longestAnswer} bytes.");

            deadline.CancelAfter(Timeout.InfiniteTimeSpan);
            if (length > 0)
                await fragments.Writer.WriteAsync(length == size ? fragment : fragment[..length], deadline.Token);
        }
    }
}
