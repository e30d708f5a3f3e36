namespace Engine.Network;

/// <summary>How requests reach their server.</summary>
internal sealed record HttpSettings(Uri? Proxy, TimeSpan ConnectTimeout, TimeSpan RequestTimeout);

/// <summary>
/// The requests that one stage has under way. Each makes its reports once a frame, on the main thread.
/// </summary>
internal sealed class HttpService
{
    private readonly List<HttpRequest> underWay = [];

    public HttpSettings Settings { get; set; } = new(null, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(20));
    public bool IsBusy => underWay.Count > 0;

    public void Add(HttpRequest request) => underWay.Add(request);

    public void DeliverReports()
    {
        // A request that a callback sends waits for the next frame.
        for (int i = 0, waiting = underWay.Count; waiting > 0; waiting--)
        {
            if (underWay[i].Report())
                underWay.RemoveAt(i);
            else
                i++;
        }
    }

    /// <summary>Breaks off all requests, with no further report.</summary>
    public void DropAll()
    {
        underWay.ForEach(request => request.Abort());
        underWay.Clear();
    }
}
