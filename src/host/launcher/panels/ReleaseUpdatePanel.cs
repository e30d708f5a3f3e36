/// <summary>Tells of a new version that has to be installed, and leads to its page.</summary>
public sealed class ReleaseUpdatePanel : BaseLancherUI
{
    public Button? mUpdateBtn { get; set; }

    public Button? mExitBtn { get; set; }

    public Label? mExitText { get; set; }

    public Label? mTittle { get; set; }

    public Label? mContent { get; set; }

    /// <param name="onExit">Puts the update off. Without it the update is forced, and the other button quits.</param>
    public void SetUpdate(string? setupUrl, string? serverVersion, string? notes, Action? onExit)
    {
        Assign(mUpdateBtn, () => OpenWebPage(setupUrl));
        Assign(mExitBtn, onExit ?? QuitApp);
        mTittle?.Text = $"【新版本{serverVersion}说明】\n";
        mContent?.Text = notes ?? "";
        mExitText?.Text = onExit is null ? "退出应用" : "稍后升级";
    }

    // The address is the server's, and the system's opener would run a file just as readily.
    private static void OpenWebPage(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Application.OpenUrl(address);
        else
            LogUtils.LogError($"The update's address is not a web page: {url}");
    }
}
