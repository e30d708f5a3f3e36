/// <summary>Asks before a hot update is downloaded, and offers a retry when that has failed.</summary>
public sealed class HotfixUpdatePanel : BaseLancherUI
{
    public Button? mConfirm { get; set; }

    public Button? mCancel { get; set; }

    public Label? mConfirmText { get; set; }

    public Label? mCancelText { get; set; }

    public Label? mText { get; set; }

    /// <param name="action">Gets the files once the player agrees; null, at once, when there are none.</param>
    public void ShowUpdatePanel(Queue<ResInfo> files, Action<Queue<ResInfo>?>? action)
    {
        if (files.Count == 0)
        {
            action?.Invoke(null);
            return;
        }

        // A negative size must not hide the others from the player.
        var megabytes = files.Sum(file => Math.Max(file.size, 0)) / 1024f / 1024f;
        mText?.Text =
            "发现新版本，立即更新！\r\n\r\n"
            + $" <color=#9C9EB8FF><size=32>文件大小：{megabytes:N2}MB</size></color>\r\n"
            + "<color=#FD3E58FF><size=26>建议在Wi-Fi环境下更新</size></color>";
        AssignButtons(() => action?.Invoke(files));
    }

    public void ShowUpdateFailedPanel(string text, Action? retry)
    {
        mText?.Text = text;
        mCancelText?.Text = "取消";
        mConfirmText?.Text = "重试";
        AssignButtons(retry);
    }

    private void AssignButtons(Action? onConfirm)
    {
        Assign(mConfirm, Hide + onConfirm);
        Assign(mCancel, QuitApp);
    }
}
