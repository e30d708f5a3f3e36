namespace SharedLibary;

/// <summary>
/// Keeps records as JSON texts in the preference store. Saving only queues the live record, which is cheap enough to
/// do on every change; the queue is written in batches.
/// </summary>
public sealed class PrefsManager : TSingleton<PrefsManager>
{
    private readonly Dictionary<string, IPrefs> m_Datas = [];
    private readonly Dictionary<string, IPrefs> m_NeedSave = [];
    private readonly int m_SaveInterval = 180;
    private float m_StartTime;

    public void Init() => m_Datas.Clear();

    public string GetKey<T>(string extKey = "")
        where T : class, IPrefs => typeof(T).FullName + extKey;

    /// <summary>
    /// The stored record, or null when there is none. A value that cannot be read costs only itself; a text that
    /// holds no such record at all is replaced by the backup's, and whatever was dropped or changed, also by
    /// <paramref name="mend"/>, is named once and the whole text is kept aside. An empty text is no record, as an
    /// absent one is, and is taken from the backup when that holds one.
    /// </summary>
    /// <param name="mend">Makes the record safe to play on, and says what it changed.</param>
    public T? LoadObject<T>(string extKey = "", Func<T, IEnumerable<string>>? mend = null)
        where T : class, IPrefs
    {
        string key = GetKey<T>(extKey);
        string text = Preferences.GetText(key);
        if (text.Length == 0)
            text = TakeFromTheBackup(key);
        if (text.Length == 0)
            return null;

        LoggerInner.Log($"LoadObject key={extKey}, result={text}");
        List<string> damage = [];
        Salvaged<T>? salvaged = JsonMapper.Salvage<T>(text);
        string? backup = salvaged is null ? Preferences.BackupText(key) : null;
        if (salvaged is null)
        {
            salvaged = backup is null || backup == text ? null : JsonMapper.Salvage<T>(backup);
            damage.Add(salvaged is null ? "it holds no such record" : "it holds no such record; the backup's is used");
        }
        damage.AddRange(salvaged?.Damage ?? []);
        if (salvaged is not null && mend is not null)
            damage.AddRange(mend(salvaged.Record));

        if (damage.Count > 0)
            KeepAside<T>(extKey, string.Join("; ", damage));
        if (salvaged is null)
            return null;

        // At once, for the backup file is the damaged text after the next write to the disk.
        if (damage.Count > 0)
            Preferences.SetText(key, JsonMapper.ToJson(salvaged.Record));
        SetObject(salvaged.Record, extKey);
        return salvaged.Record;
    }

    /// <summary>Queues the record. What is written is its state at the time of the next batch.</summary>
    public bool SaveObject<T>(T? record, string extKey = "")
        where T : class, IPrefs
    {
        if (record is null)
            return false;

        m_NeedSave[GetKey<T>(extKey)] = record;
        return true;
    }

    public void SetObject<T>(T record, string extKey = "")
        where T : class, IPrefs => m_Datas[GetKey<T>(extKey)] = record;

    /// <summary>Copies a damaged record's text to a file of its own, where no later save can overwrite it.</summary>
    public void KeepAside<T>(string extKey, string reason)
        where T : class, IPrefs
    {
        string key = GetKey<T>(extKey);
        string? copy = Preferences.KeepAside(key);
        LogUtils.LogWarning(
            copy is null
                ? $"[PrefsManager:KeepAside] {key} is damaged, and enough copies of it are kept already: {reason}"
                : $"[PrefsManager:KeepAside] {key} is damaged, and is kept as {copy}: {reason}"
        );
    }

    // Written back at once, for the backup file is this run's file after the next write to the disk.
    private static string TakeFromTheBackup(string key)
    {
        string backup = Preferences.BackupText(key) ?? "";
        if (backup.Length == 0)
            return "";
        LogUtils.LogWarning($"[PrefsManager:LoadObject] {key} is empty, and the backup's record is used");
        Preferences.SetText(key, backup);
        Preferences.NoteRecovery();
        return backup;
    }

    /// <summary>
    /// Writes the queue, and has it on the disk before returning. When the disk refuses it, the queue stays for the
    /// next write.
    /// </summary>
    public void SaveImmediate()
    {
        if (m_NeedSave.Count == 0)
            return;

        foreach (var (key, record) in m_NeedSave)
            Preferences.SetText(key, JsonMapper.ToJson(record));
        if (Preferences.Commit())
            m_NeedSave.Clear();
    }

    public void Update()
    {
        m_StartTime += Time.Delta;
        if (m_StartTime < m_SaveInterval)
            return;

        m_StartTime = 0;
        SaveImmediate();
    }
}
