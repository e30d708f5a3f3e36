namespace Engine.Network;

/// <summary>Where a request stands. Those after <see cref="Processing"/> are the ways in which it ends.</summary>
public enum HttpRequestState
{
    Unsent,
    Processing,

    /// <summary>The server has answered in full, with whatever status.</summary>
    Finished,
    Error,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}
