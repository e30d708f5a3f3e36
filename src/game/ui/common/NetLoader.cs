namespace SharedLibary;

/// <summary>The indicator that shows while the game waits for the network.</summary>
public class NetLoader : WObject
{
    private INetLoaderAdapter? mAdapter;

    public static NetLoader Singleton { get; } = new();

    public void SetAdapter(INetLoaderAdapter? adapter) => mAdapter = adapter;

    public override void Show()
    {
        base.Show();
        mAdapter?.OnShow();
    }

    protected override void InitUI() => mAdapter?.OnInitUI(transform);
}
