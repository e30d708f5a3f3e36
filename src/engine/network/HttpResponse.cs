using System.Text;

namespace Engine.Network;

/// <summary>A server's answer.</summary>
public sealed class HttpResponse
{
    internal HttpResponse(int statusCode, long? contentLength) =>
        (StatusCode, ContentLength) = (statusCode, contentLength);

    public int StatusCode { get; }

    /// <summary>The length of the body, if the server announced it.</summary>
    public long? ContentLength { get; }

    public bool IsSuccess => StatusCode is >= 200 and <= 299 or 304;

    /// <summary>The body, unless it is streamed.</summary>
    public byte[] Body { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>The part of a streamed body that has arrived since the last report.</summary>
    public IReadOnlyList<byte[]> Fragments { get; internal set; } = [];

    /// <summary>Whether this report is the last.</summary>
    public bool IsComplete { get; internal set; }
}
