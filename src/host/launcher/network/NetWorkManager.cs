/*
 * Builds HTTP requests and turns each outcome into a text for a success or a failure action. The
 * SendMessage overloads differ in the body they attach: form fields, fields with files, or JSON.
 * They all get their request from CreateMessage, whose callback leads to OnFinished, where the
 * state and status decide which action runs. CreateMessage itself sends nothing, so its callers
 * can still add to the request. Instances hold no state; the proxy lives in the static Http.Proxy
 * and is shared by all of them.
 */
using System.Text;
using Client;

/// <summary>
/// Sends requests whose outcome is a text: the body of an answer with status 200, or else what went wrong.
/// </summary>
public sealed class NetWorkManager
{
    /// <summary>Makes a request, for the caller to complete and send.</summary>
    public static HttpRequest CreateMessage(
        HttpVerb method,
        string url,
        Action<string>? onSuccess,
        Action<string>? onFailure
    ) => new(method, url, (request, response) => OnFinished(request, response, onSuccess, onFailure));

    /// <summary>Makes a request for a caller that has no use for the reason of a failure.</summary>
    public static HttpRequest CreateMessage(
        HttpVerb method,
        string url,
        Action<string>? onSuccess,
        Action? onFailure
    ) => CreateMessage(method, url, onSuccess, _ => onFailure?.Invoke());

    /// <summary>
    /// Drops a proxy that was set earlier, also one set through another instance.
    /// </summary>
    public void Init(string methodName) => Clear();

    public void Clear() => SetProxy(null);

    /// <summary>Sends every later request through a proxy; through none, for an empty text.</summary>
    public void SetProxy(string? proxyUri) => Http.Proxy = string.IsNullOrEmpty(proxyUri) ? null : new Uri(proxyUri);

    /// <summary>
    /// Without a device plugin the address is null, which removes the proxy in place of keeping the
    /// last one.
    /// </summary>
    public void SetSystemProxy() => SetProxy(NativePlugins.device?.GetURLConnection());

    /// <summary>Sends a form.</summary>
    public void SendMessage(
        HttpVerb method,
        string url,
        IReadOnlyDictionary<string, string>? fields,
        Action<string>? onSuccess,
        Action<string>? onFailure
    ) => WithFields(CreateMessage(method, url, onSuccess, onFailure), fields).Send();

    /// <summary>Sends a multipart form.</summary>
    public void SendMessage(
        HttpVerb method,
        string url,
        IReadOnlyDictionary<string, string>? fields,
        IReadOnlyDictionary<string, (byte[] Data, string FileName)>? files,
        Action<string>? onSuccess,
        Action<string>? onFailure
    )
    {
        var request = WithFields(CreateMessage(method, url, onSuccess, onFailure), fields);
        // Set even when there are no files, so the fields alone still go out as multipart.
        request.IsMultipart = true;
        foreach (var (name, file) in files?.AsEnumerable() ?? [])
            request.AddFile(name, file.Data, file.FileName);
        request.Send();
    }

    /// <summary>Sends a JSON text.</summary>
    public void SendMessage(
        HttpVerb method,
        string url,
        string? json,
        Action<string>? onSuccess,
        Action<string>? onFailure
    )
    {
        var request = CreateMessage(method, url, onSuccess, onFailure);
        // The header is set whatever the text is. A null or empty text gives a request that is
        // declared as JSON but has no body.
        request.SetHeader("Content-Type", "application/json");
        if (!string.IsNullOrEmpty(json))
            request.Body = Encoding.UTF8.GetBytes(json);
        request.Send();
    }

    private static HttpRequest WithFields(HttpRequest request, IReadOnlyDictionary<string, string>? fields)
    {
        // Null fields count as none. The same request is returned, so that the callers can go on
        // with it.
        foreach (var (name, value) in fields?.AsEnumerable() ?? [])
            request.AddField(name, value);
        return request;
    }

    private static void OnFinished(
        HttpRequest request,
        HttpResponse? response,
        Action<string>? onSuccess,
        Action<string>? onFailure
    )
    {
        // Only 200 succeeds. Another success status, such as 204, takes the failure path, and so
        // does a request that ended in any state but Finished.
        if (request.State == HttpRequestState.Finished && response is { StatusCode: 200 })
        {
            onSuccess?.Invoke(response.Text);
            return;
        }

        // Works without a response or an exception: "res is nil", "No Exception" and "No error"
        // then stand in their places. Otherwise the status, the exception with its stack trace and
        // the answer's body appear.
        var diagnosis =
            $"Req Error, StatusCode : {response?.StatusCode.ToString() ?? "res is nil"} req.State: {request.State}"
            + $"{ErrorOf(request)} req is {request.Url}  error  =  {response?.Text ?? "No error"}";
        LogUtils.LogError(diagnosis);
        // The caller gets the whole diagnosis, not the server's body alone.
        onFailure?.Invoke(diagnosis);
        LogEnding(request);
    }

    private static void LogEnding(HttpRequest request)
    {
        // Adds a second log entry for the endings listed here. A finished request with a status
        // such as 404 matches no case, so the diagnosis is its only entry.
        switch (request.State)
        {
            case HttpRequestState.Error:
                LogUtils.LogError($"Request Finished with Error! {ErrorOf(request)} req is {request.Url}");
                break;
            case HttpRequestState.Aborted:
                LogUtils.LogWarning($"Request Aborted! req is {request.Url}");
                break;
            case HttpRequestState.ConnectionTimedOut:
                LogUtils.LogError($"Connection Timed Out! req is {request.Url}");
                break;
            case HttpRequestState.TimedOut:
                LogUtils.LogError($"Processing the request Timed Out! req is {request.Url}");
                break;
        }
    }

    private static string ErrorOf(HttpRequest request) =>
        request.Error is { } error ? $"{error.Message}\n{error.StackTrace}" : "No Exception";
}
