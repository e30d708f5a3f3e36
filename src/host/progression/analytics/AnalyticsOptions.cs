namespace TavrelFramework;

/// <summary>The networks on which events may be uploaded.</summary>
public enum AnalyticsNetworkType
{
    Default = 1,
    Wifi = 2,
    All = 3,
}

/// <summary>How events are reported.</summary>
public enum AnalyticsMode
{
    /// <summary>In batches.</summary>
    Normal,

    /// <summary>Each at once.</summary>
    Debug,

    /// <summary>Each at once, and marked so that the receiver checks it without keeping it.</summary>
    DebugOnly,
}

/// <summary>An event that is put together before it is tracked.</summary>
public sealed record AnalyticsEvent(string Name, Dictionary<string, object> Properties);
