namespace SharedLibary;

/// <summary>The framework's way to the device, through the game's adapter or the default one.</summary>
public sealed class Native : TSingleton<Native>
{
    private INativeAdapter? mAdapter;

    public INativeAdapter Adapter => mAdapter ??= new DefaultNativeAdapter();

    public string Proxy => Adapter.GetProxy();

    public void SetAdapter(INativeAdapter? adapter) => mAdapter = adapter;
}
