namespace SharedLibary;

/// <summary>Binds the window manager to the canvas, the layers and the input blocker of the loaded scene.</summary>
public class WindowRoot : WObject
{
    private IWindowRootAdapter? mAdapter;

    public static WindowRoot Singleton { get; } = new();

    public static Canvas? Canvas => Singleton.Adapter.GetCanvas();

    public static OpGraphicRaycaster? GraphicRaycaster => Singleton.Adapter.GetGraphicRaycaster();

    public IWindowRootAdapter Adapter => mAdapter ??= new DefaultWindowRootAdapter();

    public void SetAdapter(IWindowRootAdapter? adapter) => mAdapter = adapter;

    public void Create() => Create(this, Adapter.GetRootObject());

    protected override void InitUI()
    {
        Adapter.InitWindowRoot();
        var blocker = Adapter.GetEventMask() ?? Adapter.GetEventSystem()?.Node;
        UIManager.Init(transform, Adapter.GetWindowTop(), Adapter.GetWindowTopest(), blocker);
    }
}
