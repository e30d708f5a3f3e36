using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The file behind <see cref="Preferences"/>: one JSON object of texts and numbers. Whenever the program dies, either
/// that file or the backup beside it is whole, and a file that could not be read cleanly is copied aside before it is
/// first written over.
/// </summary>
internal sealed class PreferenceStore : IDisposable
{
    private const double RetrySeconds = 2;

    // Many times what a finished game stores; a larger file is no save of ours.
    private const int LargestFile = 16 << 20;

    private const string FileName = "prefs.json";

    private readonly string path;
    private readonly FileStream? ownership;
    private readonly OrderedDictionary<string, object> values;
    private readonly OrderedDictionary<string, object> backup;
    private string? keepAsideBecause;
    private bool changed;
    private double nextAttempt;

    private PreferenceStore(string folder, FileStream? ownership)
    {
        this.ownership = ownership;
        path = Path.Combine(folder, FileName);
        DeleteLeftoverTemporaryFiles(folder);
        var current = ReadOrSetAside(path, setAside: true);
        var previous = ReadOrSetAside(BackupPath, setAside: current is null);
        backup = previous?.Values ?? [];
        values = current?.Values ?? new OrderedDictionary<string, object>(backup);
        changed = current is null && values.Count > 0;
        if (current is not null)
            RestoreWhatOnlyTheBackupHolds(current);
    }

    /// <summary>Why the last write failed; <see cref="SaveFailure.None"/> once a write has succeeded.</summary>
    public SaveFailure Failure { get; private set; }

    private string BackupPath => path + ".bak";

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
            throw new StartupException(
                $"The save folder {folder} cannot be used: {exception.Message}",
                exception,
                StartupObstacle.SaveFolderUnusable
            );
        }
    }

    /// <summary>The text that the backup, the last good write before this run, holds under a key; or null.</summary>
    public string? BackupText(string key) => backup.GetValueOrDefault(key) as string;

    public void CommitIfChanged(double now)
    {
        if (!changed || now < nextAttempt)
            return;
        Commit();
        nextAttempt = Failure == SaveFailure.None ? 0 : now + RetrySeconds;
    }

    /// <summary>Writes the changes, all or nothing, and tells whether they are on the disk.</summary>
    public bool Commit()
    {
        if (!changed)
            return true;
        string? temporary = null;
        try
        {
            KeepUncleanFileAside();
            temporary = $"{path}.tmp-{Guid.NewGuid():N}";
            WriteTemporaryFile(temporary);
            if (File.Exists(path))
                File.Replace(temporary, path, BackupPath);
            else
                File.Move(temporary, path);
            temporary = null;
            changed = false;
            Report(SaveFailure.None, "");
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Report(FailureOf(exception), exception.Message);
            return false;
        }
        finally
        {
            if (temporary is not null)
                DeleteQuietly(temporary);
        }
    }

    public void Dispose()
    {
        Commit();
        ownership?.Dispose();
    }

    // Two copies of the game would overwrite each other's progress. The system frees the lock when its holder dies.
    private static FileStream? TakeOwnership(string folder)
    {
        var lockPath = Path.Combine(folder, "prefs.lock");
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (IsFileFailure(exception) && File.Exists(lockPath))
        {
            // A lock left in a folder that cannot be written is still taken by reading it; only a holder refuses that.
            try
            {
                return new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException held)
            {
                throw new StartupException(
                    "The game is already running. Close the other copy first.",
                    held,
                    StartupObstacle.AlreadyRunning
                );
            }
        }
        catch (Exception exception) when (FailureOf(exception) == SaveFailure.FolderReadOnly)
        {
            // Nobody can write there, so no other copy can overwrite this one's progress either.
            EngineLog.Warning($"{folder} cannot be written, and the game plays without saving: {exception.Message}");
            return null;
        }
    }

    private static SaveFailure FailureOf(Exception exception)
    {
        var code = exception.HResult & 0xFFFF;
        if (exception is UnauthorizedAccessException)
            return SaveFailure.FolderReadOnly;
        if (OperatingSystem.IsWindows())
            return code switch
            {
                0x70 or 0x27 => SaveFailure.DiskFull,
                0x13 => SaveFailure.FolderReadOnly,
                _ => SaveFailure.Other,
            };
        // ENOSPC and EDQUOT, then EROFS; EDQUOT differs between Linux and the BSDs.
        return code switch
        {
            28 or 122 or 69 => SaveFailure.DiskFull,
            30 => SaveFailure.FolderReadOnly,
            _ => SaveFailure.Other,
        };
    }

    /// <summary>The entries of a file; null when it is absent or no JSON object, and then it is moved aside.</summary>
    private StoredFile? ReadOrSetAside(string file, bool setAside)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            return Parse(ReadBounded(file));
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or FormatException || IsFileFailure(exception)
            )
        {
            if (setAside)
                SetAside(file, exception.Message);
            return null;
        }
    }

    // In a folder that cannot be written the file stays, and is copied aside before the first write that succeeds.
    private void SetAside(string file, string reason)
    {
        try
        {
            var aside = FreeName(file + ".damaged-");
            File.Move(file, aside);
            EngineLog.Warning($"{file} could not be read and was set aside as {aside}: {reason}");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            EngineLog.Warning($"{file} could not be read, nor yet be set aside: {reason}");
            keepAsideBecause = reason;
        }
    }

    private static byte[] ReadBounded(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > LargestFile)
            throw new InvalidOperationException($"It is larger than {LargestFile} bytes.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static StoredFile Parse(byte[] bytes)
    {
        // A text editor may put a byte order mark before the text; it is no part of the JSON.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith("\uFEFF"u8))
            text = text[3..];
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("It is no JSON object.");

        var stored = new StoredFile([], []);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var (name, value) = Read(member);
            if (name is null || value is null)
                stored.Problems.Add($"{Shortened(member.ToString())} is no text or number");
            else if (!stored.Values.TryAdd(name, value))
            {
                stored.Problems.Add($"'{name}' is given twice");
                stored.Values[name] = value;
            }
        }
        return stored;
    }

    private static string Shortened(string text) => text.Length <= 60 ? text : string.Concat(text.AsSpan(0, 60), "…");

    // A text may hold half of a character pair (an escaped lone surrogate), which has no string of its own.
    private static (string? Name, object? Value) Read(JsonProperty member)
    {
        try
        {
            object? value = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString()!,
                JsonValueKind.Number when member.Value.GetDouble() is var number && double.IsFinite(number) => number,
                _ => null,
            };
            return (member.Name, value);
        }
        catch (InvalidOperationException)
        {
            return (null, null);
        }
    }

    private static string FreeName(string prefix)
    {
        for (var number = 1; ; number++)
        {
            var name = prefix + number;
            if (!File.Exists(name) && !Directory.Exists(name))
                return name;
        }
    }

    private static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void DeleteLeftoverTemporaryFiles(string folder)
    {
        foreach (var leftover in Directory.EnumerateFiles(folder, FileName + ".tmp*"))
            DeleteQuietly(leftover);
    }

    private static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (IsFileFailure(exception)) { }
    }

    // Nothing is ever removed from the store, so a key that only the backup holds was lost from the file.
    private void RestoreWhatOnlyTheBackupHolds(StoredFile current)
    {
        List<string> restored = [];
        foreach (var (key, value) in backup)
        {
            if (current.Values.TryAdd(key, value))
                restored.Add(key);
        }
        if (restored.Count > 0)
            current.Problems.Add(
                $"it lacks {string.Join(", ", restored)}, which the backup holds and which are restored"
            );
        if (current.Problems.Count > 0)
            keepAsideBecause = string.Join("; ", current.Problems);
        changed |= restored.Count > 0;
    }

    private void KeepUncleanFileAside()
    {
        if (keepAsideBecause is null)
            return;
        if (File.Exists(path))
        {
            var aside = FreeName(path + ".damaged-");
            CopyWhole(path, aside);
            EngineLog.Warning($"{path} was not read cleanly, and a copy of it is kept as {aside}: {keepAsideBecause}");
        }
        keepAsideBecause = null;
    }

    // A copy cut short by a full disk is no copy, and would stand in the way of the next try under a new name each time.
    private static void CopyWhole(string file, string copy)
    {
        try
        {
            File.Copy(file, copy);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // The name was free a moment ago and the folder is ours, so what stands there now is this copy.
            DeleteQuietly(copy);
            throw;
        }
    }

    private void Report(SaveFailure failure, string reason)
    {
        if (failure == Failure)
            return;
        if (failure == SaveFailure.None)
            EngineLog.Info($"{path} is written again.");
        else
            EngineLog.Error($"Could not write {path}, and will keep trying: {reason}");
        Failure = failure;
    }

    // A fresh name, created only where nothing stands: the write can never follow a link or write through one.
    private void WriteTemporaryFile(string temporary)
    {
        using var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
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
