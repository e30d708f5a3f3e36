using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The file behind <see cref="Preferences"/>: one JSON object of texts and numbers. Whenever the program dies, either
/// that file or the backup beside it is whole.
/// </summary>
internal sealed class PreferenceStore : IDisposable
{
    private const double RetrySeconds = 2;

    private readonly string path;
    private readonly FileStream ownership;
    private readonly OrderedDictionary<string, object> values;
    private bool changed;
    private bool failing;
    private double nextAttempt;

    private PreferenceStore(string folder, FileStream ownership)
    {
        this.ownership = ownership;
        path = Path.Combine(folder, "prefs.json");
        var current = ReadOrSetAside(path);
        values = current ?? ReadOrSetAside(BackupPath) ?? [];
        changed = current is null && values.Count > 0;
    }

    private string BackupPath => path + ".bak";
    private string TemporaryPath => path + ".tmp";

    /// <summary>A string, a double, or null for an absent key.</summary>
    [DisallowNull]
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            changed |= !value.Equals(this[key]);
            values[key] = value;
        }
    }

    public static PreferenceStore Open(string folder)
    {
        FileStream? ownership = null;
        try
        {
            Directory.CreateDirectory(folder);
            ownership = TakeOwnership(folder);
            return new PreferenceStore(folder, ownership);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            ownership?.Dispose();
            throw new StartupException($"The save folder {folder} cannot be used: {exception.Message}", exception);
        }
    }

    public void CommitIfChanged(double now)
    {
        if (!changed || now < nextAttempt)
            return;
        Commit();
        nextAttempt = failing ? now + RetrySeconds : 0;
    }

    public void Commit()
    {
        if (!changed)
            return;
        try
        {
            WriteTemporaryFile();
            if (File.Exists(path))
                File.Replace(TemporaryPath, path, BackupPath);
            else
                File.Move(TemporaryPath, path);
            changed = failing = false;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            if (!failing)
                EngineLog.Error($"Could not write {path}, and will keep trying: {exception.Message}");
            failing = true;
        }
    }

    public void Dispose()
    {
        Commit();
        ownership.Dispose();
    }

    // Two copies of the game would overwrite each other's progress. The system frees the lock when its holder dies.
    private static FileStream TakeOwnership(string folder)
    {
        var lockPath = Path.Combine(folder, "prefs.lock");
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException exception) when (File.Exists(lockPath))
        {
            throw new StartupException("The game is already running. Close the other copy first.", exception);
        }
    }

    private static OrderedDictionary<string, object>? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            return Parse(File.ReadAllBytes(file));
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException || IsFileFailure(exception)
            )
        {
            var aside = Enumerable
                .Range(1, int.MaxValue)
                .Select(n => $"{file}.damaged-{n}")
                .First(n => !File.Exists(n));
            File.Move(file, aside);
            EngineLog.Warning($"{file} could not be read and was set aside as {aside}: {exception.Message}");
            return null;
        }
    }

    private static OrderedDictionary<string, object> Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(new MemoryStream(bytes));
        OrderedDictionary<string, object> entries = [];
        foreach (var member in document.RootElement.EnumerateObject())
        {
            entries[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString()!,
                JsonValueKind.Number when member.Value.GetDouble() is var number && double.IsFinite(number) => number,
                _ => throw new JsonException($"'{member.Name}' is neither a text nor a number."),
            };
        }
        return entries;
    }

    private static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private void WriteTemporaryFile()
    {
        using var file = File.Create(TemporaryPath);
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(file, options))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is string text)
                    writer.WriteString(key, text);
                else
                    writer.WriteNumber(key, (double)value);
            }
            writer.WriteEndObject();
        }
        file.Flush(flushToDisk: true);
    }
}
