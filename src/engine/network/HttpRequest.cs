namespace Engine.Network;

using Engine.Runtime;

/// <summary>Reports on a request. The response is null when there is none, or its stream has broken.</summary>
public delegate void HttpFinishedCallback(HttpRequest request, HttpResponse? response);

/// <summary>Reports the bytes of a streamed body so far, and its announced length, or 0.</summary>
public delegate void HttpProgressCallback(HttpRequest request, long received, long length);

/// <summary>
/// One HTTP request, on a connection of its own and never cached. Whatever goes wrong, a bad address included, it ends
/// in one last call of its callback, on the main thread and in a later frame than it was sent in.
/// </summary>
public sealed class HttpRequest(HttpVerb verb, string url, HttpFinishedCallback? finished)
{
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, byte[] Data, string FileName)> files = [];
    private HttpTransfer? transfer;
    private long received;

    /// <summary>The absolute address; the text as given when it is not one.</summary>
    public string Url { get; } = Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.AbsoluteUri : url;

    /// <summary>The raw body. It takes the place of a form.</summary>
    public byte[]? Body { get; set; }

    /// <summary>Sends the form in parts even when it has no file.</summary>
    public bool IsMultipart { get; set; }

    /// <summary>
    /// Above 0, a successful answer is streamed in fragments of this size, and the callback runs for every batch.
    /// </summary>
    public int FragmentSize { get; init; }

    /// <summary>An answer with more bytes than this ends the request with an error.</summary>
    public int LongestAnswer { get; set; } = 32 << 20;

    public HttpProgressCallback? Progress { get; init; }
    public HttpRequestState State { get; private set; }
    public HttpResponse? Response { get; private set; }
    public Exception? Error { get; private set; }

    public void SetHeader(string name, string value) => headers[name] = value;

    public void AddField(string name, string value) => fields.Add(new(name, value));

    public void AddFile(string name, byte[] data, string fileName) => files.Add((name, data, fileName));

    public void Send()
    {
        if (State != HttpRequestState.Unsent)
            throw new InvalidOperationException("A request can be sent only once.");

        var service = StageCore.Current.Http;
        transfer = new HttpTransfer(Url, ComposeMessage(), FragmentSize, LongestAnswer, service.Settings);
        State = HttpRequestState.Processing;
        service.Add(this);
    }

    /// <summary>Breaks off a request that is under way. Its last report follows, with no response.</summary>
    public void Abort()
    {
        if (State != HttpRequestState.Processing)
            return;
        State = HttpRequestState.Aborted;
        transfer!.Cancel();
    }

    /// <summary>Passes on what has happened since the last frame; true when that was the end.</summary>
    internal bool Report()
    {
        // Read before the fragments are taken, so that none can arrive unseen in between.
        var ending = transfer!.Ending;
        if (State == HttpRequestState.Processing)
            ReportFragments(isLastBatch: ending?.State == HttpRequestState.Finished);

        if (State == HttpRequestState.Processing)
        {
            if (ending is null)
                return false;
            (State, Error) = ending.Value;
        }

        Response = State == HttpRequestState.Finished ? Response : null;
        Response?.IsComplete = true;
        RunCallback();
        return true;
    }

    private void ReportFragments(bool isLastBatch)
    {
        var batch = transfer!.TakeFragments();
        Response = transfer.Response;
        Response?.Fragments = batch;
        if (batch.Count > 0)
            ReportBatch(batch, isLastBatch);
    }

    private void ReportBatch(IReadOnlyList<byte[]> batch, bool isLast)
    {
        received += batch.Sum(fragment => fragment.Length);
        Faults.Guard(() => Progress?.Invoke(this, received, Response!.ContentLength ?? 0));
        if (!isLast && State == HttpRequestState.Processing)
            RunCallback();
    }

    private void RunCallback() => Faults.Guard(() => finished?.Invoke(this, Response));

    private HttpRequestMessage ComposeMessage()
    {
        var message = new HttpRequestMessage
        {
            Method = new HttpMethod(verb.ToString().ToUpperInvariant()),
            Content = ComposeContent(),
            Headers = { ConnectionClose = true },
        };
        foreach (var (name, value) in headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;

            // The headers that describe a body can only travel with one.
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private HttpContent? ComposeContent()
    {
        if (Body is not null)
            return new ByteArrayContent(Body);
        if (files.Count == 0 && !IsMultipart)
            return fields.Count > 0 ? new FormUrlEncodedContent(fields) : null;

        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), name);
        foreach (var (name, data, fileName) in files)
            form.Add(new ByteArrayContent(data), name, fileName);
        return form;
    }
}
