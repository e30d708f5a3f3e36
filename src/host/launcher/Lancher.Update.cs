using System.Text;

// The way to the hand-over through the version check. Every step ends in the hand-over or on the failure panel.
public sealed partial class Lancher
{
    private const int ForcedLaunchType = 1;

    // Room for three thousand files. The player has agreed to nothing yet, and must not be kept waiting.
    private const int LongestList = 256 << 10;

    private const string FailureText =
        "下载文件失败，请点击重试！\r\n\r\n<color=#FD3E58FF><size=22>请检查网络，或是否对应用开启了网络权限</size></color>";

    private static VersionUpgradeManager Upgrades => VersionUpgradeManager.Singleton!;

    public void ReqUpdate()
    {
        mUpdateStatus = UpdateStatus.PrePared;
        Upgrades.ReqUpdateInfo(OnVersionChecked);
    }

    /// <summary>Shows the notice of a full update, if there is one.</summary>
    /// <param name="exitAction">Goes on without the update, unless that is forced.</param>
    public bool UpdateMainVersion(Action exitAction)
    {
        if (Upgrades.GetUpdate(hot: false) is not { } update)
            return false;
        if (ShowUI<ReleaseUpdatePanel>() is not { } panel)
        {
            LogUtils.LogError("UpdateMainVersion Failed! ReleaseUpdatePanel is nil!");
            return false;
        }

        var putOff = update.launchType == ForcedLaunchType ? null : panel.Hide + exitAction;
        panel.SetUpdate(update.setupUrl, update.version, update.dec, putOff);
        return true;
    }

    /// <summary>Starts fetching the server's resource list, if there is a hot update.</summary>
    public bool UpdateHotFixVersion()
    {
        if (Upgrades.GetUpdate(hot: true) is not { resourceUrl: { Length: > 0 } listUrl })
            return false;
        if (DownLoadManager.Singleton is not { } downloader)
            return false;

        downloader.HttpDownLoad(listUrl, OnListDownloaded, OnUpdateFailed, longest: LongestList);
        return true;
    }

    public void UpdateResource(Queue<ResInfo>? files)
    {
        if (files is null || Loading is null)
        {
            OnUpdateSuccessed();
            return;
        }

        Loading.SetText("正在下载文件，请稍候...");
        var version = Upgrades.GetUpdate(hot: true)?.version;
        Upgrades.UpdateResource(files, version, OnUpdateSuccessed, OnDownLoadFailed, LoadingProgress);
    }

    /// <summary>Counts a failure. Below the limit, the next frame hands over without the update.</summary>
    public void OnUpdateFailed(string? url)
    {
        if (++mReryCount < FailureLimit)
        {
            mUpdateStatus = UpdateStatus.Notyet;
            return;
        }

        mUpdateStatus = UpdateStatus.UpdateFailed;
        ShowUI<HotfixUpdatePanel>()?.ShowUpdateFailedPanel(FailureText, ReTry);
    }

    /// <summary>A file that failed always ends on the failure panel.</summary>
    public void OnDownLoadFailed(string? url)
    {
        mReryCount = FailureLimit;
        OnUpdateFailed(url);
    }

    public void ReTry()
    {
        ShowUI<LoadingPanel>();
        mReryCount = 0;
        mUpdateStatus = UpdateStatus.Notyet;
    }

    private void OnVersionChecked(bool hasUpdates)
    {
        if (!hasUpdates)
        {
            OnUpdateSuccessed();
            return;
        }

        mUpdateStatus = UpdateStatus.Updating;
        if (!UpdateMainVersion(GoOnToHotUpdate))
            GoOnToHotUpdate();
    }

    private void GoOnToHotUpdate()
    {
        if (!UpdateHotFixVersion())
            OnUpdateSuccessed();
    }

    private void OnListDownloaded(string url, byte[] bytes)
    {
        try
        {
            if (JsonMapper.FromJson<List<ResInfo>>(Encoding.UTF8.GetString(bytes)) is { } serverList)
                OfferDownload(Upgrades.GetNeedUpdate(serverList));
            else
                OnUpdateFailed(url);
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
            OnUpdateSuccessed();
        }
    }

    private void OfferDownload(Queue<ResInfo> changed)
    {
        if (changed.Count == 0)
            OnUpdateSuccessed();
        else if (ShowUI<HotfixUpdatePanel>() is { } panel)
            panel.ShowUpdatePanel(changed, UpdateResource);
        else
            OnUpdateFailed(url: null);
    }
}
