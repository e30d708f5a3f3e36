namespace Engine.Network;

using Engine.Runtime;

/// <summary>The settings that every later <see cref="HttpRequest"/> is sent with.</summary>
public static class Http
{
    /// <summary>Null for direct connections.</summary>
    public static Uri? Proxy
    {
        get => Service.Settings.Proxy;
        set => Service.Settings = Service.Settings with { Proxy = value };
    }

    public static TimeSpan ConnectTimeout
    {
        get => Service.Settings.ConnectTimeout;
        set => Service.Settings = Service.Settings with { ConnectTimeout = value };
    }

    /// <summary>The time allowed for the whole answer, or, when that is streamed, for each of its fragments.</summary>
    public static TimeSpan RequestTimeout
    {
        get => Service.Settings.RequestTimeout;
        set => Service.Settings = Service.Settings with { RequestTimeout = value };
    }

    private static HttpService Service => StageCore.Current.Http;
}
