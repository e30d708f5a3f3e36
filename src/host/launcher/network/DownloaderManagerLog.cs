/// <summary>Notes downloads on the console.</summary>
public sealed class DownloaderManagerLog : IDownLoadManagerLog
{
    // Has the version formed, and a malformed one reported, before any download can change it.
    public DownloaderManagerLog() => _ = GameConfig.Singleton?.Version;

    public void LogDownloadComplete(string url) => EngineLog.Info("LogDownloadComplete: " + url);

    public void LogDownloadStarted(string url) => EngineLog.Info("LogDownloadStarted: " + url);

    public void LogDownloadFail(string url) => EngineLog.Info("LogDownloadFail: " + url);
}
