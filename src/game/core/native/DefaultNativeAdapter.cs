using Client;

namespace SharedLibary;

/// <summary>Asks the host's device bridge.</summary>
public class DefaultNativeAdapter : INativeAdapter
{
    public string GetProxy() => NativePlugins.device?.GetURLConnection() ?? "";
}
