using Client;

/// <summary>A panel on the launcher's canvas.</summary>
public abstract class BaseLancherUI : Component
{
    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);

    protected static void QuitApp() => NativePlugins.device?.QuitApp();

    /// <summary>Makes this the only thing that the button does.</summary>
    protected static void Assign(Button? button, Action onClick)
    {
        button?.Clicked.RemoveAllListeners();
        button?.Clicked.AddListener(onClick);
    }
}
