/*
 * Passes the parse and toast handlers on to the current network adapter, and when the singleton is
 * initialised gives the host's network manager the device's proxy.
 */
using System.Text.Json.Nodes;

namespace SharedLibary;

/// <summary>Sets the host's HTTP client up for the game, and holds the game's network adapter.</summary>
public sealed class HttpManager : TSingleton<HttpManager>
{
    private INetWorkAdapter? mAdapter;

    public string mStrIp { get; } = "";

    public INetWorkAdapter adapter => mAdapter ??= new DefaultNetWorkAdapter();

    public Action<JsonNode?, bool>? parseCallback
    {
        set => adapter.OnParse = value;
    }

    public Action<string>? toastCallback
    {
        set => adapter.OnToast = value;
    }

    /// <summary>
    /// Handlers already set stay with the previous adapter, so call this before BaseMsgPak.Init.
    /// After null, the next use creates a new default adapter.
    /// </summary>
    public void SetAdapter(INetWorkAdapter? netWorkAdapter) => mAdapter = netWorkAdapter;

    protected override void InitSingleton()
    {
        if (MethodManager.Singleton?.GetNetWrokManager() is not { } network)
            return;

        network.SetProxy(Native.Singleton.Proxy);
        Http.ConnectTimeout = Http.RequestTimeout = TimeSpan.FromSeconds(30);
    }
}
