namespace SharedLibary;

/// <summary>What the framework asks of the device.</summary>
public interface INativeAdapter
{
    /// <summary>The proxy of the device's network connection; empty for none.</summary>
    string GetProxy();
}
