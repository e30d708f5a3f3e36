public static partial class LogUtils
{
    private const long RollOverBytes = 1024 * 1024;

    /// <summary>The rolled files kept of each kind, so that the folder never holds more than about 20 MiB.</summary>
    private const int KeptRolledFiles = 3;

    /// <summary>
    /// The most of one message or stack that goes into a file. Some messages quote what was read, a save record
    /// among them, and one such would otherwise make a single file as large as the record.
    /// </summary>
    private const int LongestEntryPart = 64 * 1024;

    private static readonly Dictionary<string, object> m_sLogFileLocker_ = Enum.GetValues<LogType>()
        .ToDictionary(FileNameOf, _ => new object());

    private static bool mWriteFailureReported;

    private static string m_sLogStorePath_ => Path.Combine(PathUtils.PersistentDataPath, "log");

    /// <summary>
    /// Appends one console message to the file of its kind, and sets a file aside once it passes 1 MiB. Of the files
    /// set aside, only the newest few of each kind are kept.
    /// </summary>
    public static void OutPutLog(string condition, string stackTrace, LogType type)
    {
        if (!Enum.IsDefined(type) || !Application.IsRunning)
            return;

        var entry = $"{DateTime.Now} [{type}] {Bounded(condition)}\n";
        if (outPutStackTrace)
            entry += Bounded(stackTrace) + "\n";

        try
        {
            var file = Path.Combine(m_sLogStorePath_, FileNameOf(type));
            DirectoryCreate(m_sLogStorePath_);
            FileAppendText(file, entry);
            if (new FileInfo(file).Length > RollOverBytes)
            {
                FileMove(file, Path.Combine(m_sLogStorePath_, $"{type}_{ConvertDateTimeToUTC(DateTime.UtcNow)}.log"));
                DeleteOldRolledFiles(type);
            }
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            // Straight to the console's output: as a console message it would come back here and fail again.
            if (!mWriteFailureReported)
                EngineLog.Output.WriteLine(Line("FAULT", error));
            mWriteFailureReported = true;
        }
    }

    /// <summary>
    /// Formats an entry's head once and throws it away, so that the local time zone and the clock's text are ready
    /// before the first entry is written; it writes nothing.
    /// </summary>
    public static void PrepareEntryHead() => _ = $"{DateTime.Now} [{LogType.Log}] ";

    public static void FileAppendText(string fileName, string content) =>
        WhileLocked(fileName, () => File.AppendAllText(fileName, content));

    public static void FileMove(string source, string destination)
    {
        if (!File.Exists(source))
            return;

        DirectoryCreate(new FileInfo(destination).DirectoryName!);
        WhileLocked(source, () => File.Move(source, destination));
    }

    /// <summary>The lock of one of the five log files; null for any other file.</summary>
    public static object? GetLogLocker(string fileName) =>
        Path.GetDirectoryName(fileName) == m_sLogStorePath_
            ? m_sLogFileLocker_.GetValueOrDefault(Path.GetFileName(fileName))
            : null;

    /// <summary>The milliseconds since the start of 1970, as the local clock showed it then.</summary>
    public static long ConvertDateTimeToUTC(DateTime time) =>
        (long)(time - DateTime.UnixEpoch.ToLocalTime()).TotalMilliseconds;

    public static void DirectoryCreate(string dir) => Directory.CreateDirectory(dir);

    private static string FileNameOf(LogType type) => $"{type}.log";

    private static string Bounded(string text) =>
        text.Length > LongestEntryPart ? $"{text[..LongestEntryPart]}... ({text.Length} characters)" : text;

    /// <summary>Deletes the rolled files of a kind but the newest few, which an earlier run may have left too.</summary>
    private static void DeleteOldRolledFiles(LogType type)
    {
        var folder = new DirectoryInfo(m_sLogStorePath_);
        if (!folder.Exists)
            return;

        var rolled = folder
            .GetFiles($"{type}_*.log")
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .ThenByDescending(file => file.Name, StringComparer.Ordinal);
        foreach (var old in rolled.Skip(KeptRolledFiles))
            old.Delete();
    }

    private static void DeleteOldRolledFiles()
    {
        if (!Application.IsRunning)
            return;
        try
        {
            foreach (var type in Enum.GetValues<LogType>())
                DeleteOldRolledFiles(type);
        }
        catch (Exception error) when (FileUtils.IsFileError(error))
        {
            EngineLog.Output.WriteLine(Line("FAULT", error.Message));
        }
    }

    private static void WhileLocked(string fileName, Action operation)
    {
        lock (GetLogLocker(fileName) ?? new object())
            operation();
    }
}
