using System.Runtime.CompilerServices;
using System.Text;

namespace TavrelFramework;

/// <summary>
/// Posts the analytics records to the receiver. A class of its own, so that the network code loads only when a
/// receiver is set; its methods are never inlined into the outbox's, which would load it with them.
/// </summary>
internal sealed class AnalyticsSender : IDisposable
{
    private readonly Uri mReceiver;
    private HttpClient? mHttp;

    private AnalyticsSender(Uri receiver) => mReceiver = receiver;

    /// <returns>A sender for an absolute address; none for any other text.</returns>
    public static AnalyticsSender? For(string? receiver) =>
        Uri.TryCreate(receiver, UriKind.Absolute, out Uri? address) ? new AnalyticsSender(address) : null;

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Post(string json, CancellationToken cancellation)
    {
        mHttp ??= new HttpClient { Timeout = TimeSpan.FromSeconds(15) };
        using var request = new HttpRequestMessage(HttpMethod.Post, mReceiver);
        request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        using HttpResponseMessage response = mHttp.Send(request, cancellation);
        response.EnsureSuccessStatusCode();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Dispose() => mHttp?.Dispose();
}
