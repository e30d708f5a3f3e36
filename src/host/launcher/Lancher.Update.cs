using System.Text;

// The way to the hand-over through the version check. Every step ends in the hand-over or on the failure panel.
public sealed partial class Lancher
{
    private const int ForcedLaunchType = 1;

    private const string FailureText =
        "下载文件失败，请点击重试！\r\n\r\n<color=#FD3E58FF><size=22>请检查网络，或是否对应用开启了网络权限</size></color>";

    // WIRE(VersionUpgradeManager): private static VersionUpgradeManager Upgrades => VersionUpgradeManager.Singleton!;

    public void ReqUpdate()
    {
        mUpdateStatus = UpdateStatus.PrePared;
        // WIRE(VersionUpgradeManager): Upgrades.ReqUpdateInfo(OnVersionChecked); in place of the next line
        OnVersionChecked(false);
    }

    /// <summary>Shows the notice of a full update, if there is one.</summary>
    /// <param name="exitAction">Goes on without the update, unless that is forced.</param>
    public bool UpdateMainVersion(Action exitAction)
    {
        if (OfferedUpdate(hot: false) is not { } update)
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
        if (OfferedUpdate(hot: true) is not { resourceUrl: { Length: > 0 } listUrl })
            return false;

        // WIRE(DownLoadManager): if (DownLoadManager.Singleton is not { } downloader) return false;
        // WIRE(DownLoadManager): downloader.HttpDownLoad(listUrl, no resumption, no checksum, OnListDownloaded, OnUpdateFailed);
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
        // WIRE(VersionUpgradeManager): Upgrades.UpdateResource(files, OfferedUpdate(hot: true)?.version, OnUpdateSuccessed, OnDownLoadFailed, LoadingProgress);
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

    // WIRE(VersionUpgradeManager): => Upgrades.GetUpdate(hot);
    private static UpdateData? OfferedUpdate(bool hot) => null;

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

    private void OnListDownloaded(byte[] bytes)
    {
        try
        {
            if (JsonMapper.FromJson<List<ResInfo>>(Encoding.UTF8.GetString(bytes)) is { } serverList)
                // WIRE(VersionUpgradeManager): OfferDownload(Upgrades.GetNeedUpdate(serverList)); in place of the next line
                OfferDownload(new Queue<ResInfo>(serverList));
            else
                OnUpdateFailed(url: null);
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
            OnUpdateSuccessed();
        }
    }

    private void OfferDownload(Queue<ResInfo>? changed)
    {
        if (changed is not { Count: > 0 })
            OnUpdateSuccessed();
        else if (ShowUI<HotfixUpdatePanel>() is { } panel)
            panel.ShowUpdatePanel(changed, UpdateResource);
        else
            OnUpdateFailed(url: null);
    }
}
