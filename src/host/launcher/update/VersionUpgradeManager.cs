/// <summary>Asks the update server what it offers, and downloads the files of a hot update one after another.</summary>
public sealed partial class VersionUpgradeManager : IManager
{
    private readonly ResourceData datas = new();
    private List<UpdateData?>? mUpdateInfos;
    private Action? mSuccessedAction;
    private Action<string?>? mFailedAction;
    private Action<float>? mProgressAction;

    /// <summary>The bytes of the files that this update has completed.</summary>
    private long mDownLoadedSize;

    public VersionUpgradeManager() => datas.Load(Global.strMethodName);

    public static VersionUpgradeManager? Singleton => ManagerCenter.Singleton.Get<VersionUpgradeManager>();

    /// <summary>Whether a full update has been found.</summary>
    public bool HaveNewVersion { get; private set; }

    public void SetUpdateInfo(List<UpdateData?>? updates) => mUpdateInfos = updates;

    /// <summary>The first offer of a full update, or of a hot update for this main version.</summary>
    public UpdateData? GetUpdate(bool hot)
    {
        if (hot)
            return mUpdateInfos?.Find(IsHotUpdateForThisClient);

        var fullUpdate = mUpdateInfos?.Find(update => update?.updateType is 1 or 2);
        HaveNewVersion |= fullUpdate is not null;
        return fullUpdate;
    }

    /// <summary>The entries of the server's list that are new or changed, in its order.</summary>
    /// <exception cref="InvalidOperationException">There is no local list to compare with.</exception>
    public Queue<ResInfo> GetNeedUpdate(List<ResInfo> serverList) =>
        new(serverList.Where(entry => datas.Find(entry.name) is not { } local || !SameChecksum(local.md5, entry.md5)));

    /// <param name="onFailure">Gets the address that failed, if there was one.</param>
    /// <param name="onProgress">Gets the share of all the files' bytes that has arrived.</param>
    public void UpdateResource(
        Queue<ResInfo>? files,
        string? version,
        Action? onSuccess,
        Action<string?>? onFailure,
        Action<float>? onProgress
    )
    {
        if (files is null)
            return;

        (mSuccessedAction, mFailedAction, mProgressAction) = (onSuccess, onFailure, onProgress);
        var listUrl = GetUpdate(hot: true)?.resourceUrl ?? "";
        var baseUrl = listUrl[..(listUrl.LastIndexOf('/') + 1)];
        if (baseUrl.Length == 0 || DownLoadManager.Singleton is not { } downloader)
        {
            Fail(url: null);
            return;
        }

        mDownLoadedSize = 0;
        DownLoadResource(downloader, baseUrl, files, files.Sum(file => file.size), version);
    }

    /// <summary>Downloads the next file of the queue, and so on until it is empty or one fails.</summary>
    public void DownLoadResource(
        DownLoadManager downloader,
        string? baseUrl,
        Queue<ResInfo> files,
        long totalSize,
        string? version
    )
    {
        if (string.IsNullOrEmpty(baseUrl))
            return;
        if (!files.TryDequeue(out var file))
        {
            OnUpdateSuccessed(version);
            return;
        }

        var url = PathUtils.CombinePath(baseUrl, file.name ?? "");
        if (PlaceFor(file) is { } path)
            downloader.HttpDownLoadToFile(url, OnDownloaded, Fail, OnProgress, file.md5, resume: true, (int)file.size);
        else
            Fail(url);

        void OnProgress(long received, long length) =>
            mProgressAction?.Invoke((float)((double)(received + mDownLoadedSize) / totalSize));

        void OnDownloaded(string _, string received)
        {
            if (FileUtils.Try(() => Install(file, path, received)))
                DownLoadResource(downloader, baseUrl, files, totalSize, version);
            else
                Fail(url);
        }
    }

    /// <summary>Records the new version and reports the update as done.</summary>
    public void OnUpdateSuccessed(string? version)
    {
        if (FileUtils.Try(() => GameConfig.Singleton?.UpdateVersion(version)))
            mSuccessedAction?.Invoke();
        else
            Fail(url: null);
    }

    public void UnInit() { }

    /// <summary>Whether a file is the one that a resource list names, by its checksum.</summary>
    public static bool IsIntact(string path, ResInfo listed) => SameChecksum(Md5Hex.OfFile(path), listed.md5);

    private static bool IsHotUpdateForThisClient(UpdateData? update) =>
        update is { updateType: 3, version: { } version } && GameConfig.Singleton?.CheckMainVersion(version) == true;

    /// <summary>Where a listed file goes; null for one that may not be written.</summary>
    private static string? PlaceFor(ResInfo file)
    {
        var path = PathUtils.PathWithin(MethodManager.ResourcePath, file.name);

        // The version record is read at every start, before anything could fall back on the package.
        var isRecord = string.Equals(path, GameConfig.Singleton?.ServerVersionFile, StringComparison.OrdinalIgnoreCase);
        return isRecord || file.size is < 0 or > int.MaxValue ? null : path;
    }

    private static bool SameChecksum(string? first, string? second) =>
        string.Equals(first, second, StringComparison.OrdinalIgnoreCase);

    /// <summary>Moves a received file into its place when it is the listed one, and records it.</summary>
    /// <exception cref="IOException">It is not the listed file, or the file system refuses it.</exception>
    private void Install(ResInfo file, string path, string received)
    {
        try
        {
            if (!IsIntact(received, file))
                throw new IOException($"{file.name} did not arrive as listed: its checksum differs.");

            var length = new FileInfo(received).Length;
            PathUtils.DirectoryCreate(new FileInfo(path).Directory!);
            File.Move(received, path, overwrite: true);
            datas.Update(file);
            StartWatch.ForgetFailure();
            mDownLoadedSize += length;
        }
        finally
        {
            FileUtils.FileDelete(received);
        }
    }

    private void Fail(string? url) => mFailedAction?.Invoke(url);
}
