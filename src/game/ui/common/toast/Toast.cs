namespace SharedLibary;

/// <summary>A short message over everything else that goes away by itself.</summary>
public class Toast : WWindow
{
    private IToastAdapter? mAdapter;

    public static Toast Singleton { get; } = new();

    public IToastAdapter Adapter => mAdapter ??= new DefaultToastAdapter();

    public override LayerType WindowLayer => LayerType.Top;

    public static void Show(string text) => Singleton.Show(new ToastData(text));

    public static void ShowWith(string key, params object?[]? values)
    {
        var message = new ToastData();
        message.InitWith(key, values);
        Singleton.Show(message);
    }

    public void SetAdapter(IToastAdapter? adapter) => mAdapter = adapter;

    public void Create()
    {
        Create(this, Adapter.GetPath(), Adapter.GetParent());
        UIManager.AddCommon(this);
        SetActive(false);
    }

    public void Show(ToastData message)
    {
        // The combat rules give tips too, and they also run without any interface.
        if (!IsAlive)
            return;

        Show();
        transform.SetAsLastSibling();
        Adapter.OnShow(message);
    }

    protected override void InitUI()
    {
        base.InitUI();
        Adapter.OnInitUI(transform);
    }
}
