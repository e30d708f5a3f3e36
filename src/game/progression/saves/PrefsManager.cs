using System.Text.Json;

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

    /// <summary>The stored record, or null when there is none. A text that is no such record is kept aside.</summary>
    public T? LoadObject<T>(string extKey = "")
        where T : class, IPrefs
    {
        string text = Preferences.GetText(GetKey<T>(extKey));
        if (text.Length == 0)
            return null;

        LoggerInner.Log($"LoadObject key={extKey}, result={text}");
        try
        {
            T record = JsonMapper.FromJson<T>(text) ?? throw new JsonException("The text holds no record.");
            SetObject(record, extKey);
            return record;
        }
        catch (JsonException exception)
        {
            KeepAside<T>(extKey, exception.Message);
            return null;
        }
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

    /// <summary>Copies a damaged record's text to a key of its own, where no later save can overwrite it.</summary>
    public void KeepAside<T>(string extKey, string reason)
        where T : class, IPrefs
    {
        string key = GetKey<T>(extKey);
        string backupKey = Preferences.KeepAside(key);
        LoggerInner.Error($"[PrefsManager:KeepAside] {key} is damaged, and is kept as {backupKey}: {reason}");
    }

    /// <summary>Writes the queue, and has it on the disk before returning.</summary>
    public void SaveImmediate()
    {
        if (m_NeedSave.Count == 0)
            return;

        foreach (var (key, record) in m_NeedSave)
            Preferences.SetText(key, JsonMapper.ToJson(record));
        m_NeedSave.Clear();
        Preferences.Commit();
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
