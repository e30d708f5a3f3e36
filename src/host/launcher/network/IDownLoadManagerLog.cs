/// <summary>Hears of the start and the end of every download.</summary>
public interface IDownLoadManagerLog
{
    void LogDownloadComplete(string url);

    void LogDownloadStarted(string url);

    void LogDownloadFail(string url);
}
