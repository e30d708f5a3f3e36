/// <summary>Downloads files by way of the temporary folder, where an interrupted one waits to be continued.</summary>
public sealed partial class DownLoadManager : IManager
{
    /// <summary>The requests that have not reported yet, by address.</summary>
    private readonly Dictionary<string, HttpRequest> mDownLoading = [];
    private IDownLoadManagerLog? downLoadLog;

    public static DownLoadManager? Singleton => ManagerCenter.Singleton.Get<DownLoadManager>();

    public DownLoadManager Init(IDownLoadManagerLog log)
    {
        downLoadLog = log;
        return this;
    }

    /// <summary>Starts a download, which ends in exactly one call of the completion or the failure action.</summary>
    /// <param name="onProgress">Gets the bytes so far and the total, with those of earlier runs counted in.</param>
    /// <param name="checksum">Tells whether an earlier run fetched the same file. It is not verified.</param>
    /// <param name="longest">The download fails when the server sends more bytes than this.</param>
    /// <returns>The request; null when the download has failed before one could be sent.</returns>
    public HttpRequest? HttpDownLoad(
        string url,
        Action<string, byte[]>? onComplete,
        Action<string> onFailure,
        Action<long, long>? onProgress = null,
        string? checksum = null,
        bool resume = false,
        int longest = int.MaxValue
    ) => Start(url, onFailure, onProgress, checksum, resume, longest, onComplete, onCompleteAsFile: null);

    /// <summary>
    /// Starts a download like <see cref="HttpDownLoad"/>, but hands over the finished file in place of its bytes, so
    /// that a large one is never held in memory. The receiver owns the file: it moves it away or deletes it.
    /// </summary>
    public HttpRequest? HttpDownLoadToFile(
        string url,
        Action<string, string> onComplete,
        Action<string> onFailure,
        Action<long, long>? onProgress = null,
        string? checksum = null,
        bool resume = false,
        int longest = int.MaxValue
    ) => Start(url, onFailure, onProgress, checksum, resume, longest, onComplete: null, onCompleteAsFile: onComplete);

    private HttpRequest? Start(
        string url,
        Action<string> onFailure,
        Action<long, long>? onProgress,
        string? checksum,
        bool resume,
        int longest,
        Action<string, byte[]>? onComplete,
        Action<string, string>? onCompleteAsFile
    )
    {
        if (DownloadFiles.For(url) is not { } files)
        {
            ReportFailure(url, onFailure);
            return null;
        }

        return new Download(this, url, files, checksum, resume)
        {
            OnComplete = onComplete,
            OnCompleteAsFile = onCompleteAsFile,
            OnFailure = onFailure,
            OnProgress = onProgress,
            Longest = longest,
        }.Start();
    }

    /// <summary>Finds out whether the files of an earlier run can be continued, and deletes them if not.</summary>
    public bool PreparePreDownLoad(
        string tempPath,
        string downloadedLengthPath,
        string totalLengthPath,
        string? checksum,
        out PreDownLoadInfo info
    )
    {
        info = new PreDownLoadInfo();
        var files = new DownloadFiles(tempPath, downloadedLengthPath, totalLengthPath);
        if (files.ReadProgress(checksum) is not var (downloaded, total))
        {
            files.Delete();
            return false;
        }

        (info.preValue, info.preBeginValue, info.tottleValue) = (downloaded, downloaded, total);
        return true;
    }

    /// <summary>Aborts a download, unless its answer has begun to arrive.</summary>
    public bool AbortDownLoad(string url)
    {
        if (!mDownLoading.Remove(url, out var request))
            return false;
        request.Abort();
        return true;
    }

    /// <summary>Forgets the downloads under way. They go on.</summary>
    public void Clear() => mDownLoading.Clear();

    public void UnInit() { }

    private void ReportFailure(string url, Action<string> onFailure)
    {
        downLoadLog?.LogDownloadFail(url);
        onFailure(url);
    }

    /// <summary>How far a download has come, in bytes.</summary>
    public sealed class PreDownLoadInfo
    {
        /// <summary>In the temporary file now.</summary>
        public int preValue;

        /// <summary>In the temporary file when the request was sent.</summary>
        public int preBeginValue;

        /// <summary>In the whole file.</summary>
        public int tottleValue;

        public void Clear() => preValue = preBeginValue = tottleValue = 0;
    }
}
