using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

using Engine.Runtime;

/// <summary>
/// The file behind <see cref="Preferences"/>: one JSON object of texts and numbers. Whenever the program dies, either
/// that file or the backup beside it is whole, and a file that could not be read cleanly is copied aside before it is
/// first written over. A file that the system will not let us open says nothing about its text: then the store
/// touches no file at all, and <see cref="Unreadable"/> tells why.
/// </summary>
internal sealed class PreferenceStore : IDisposable
{
    private const double RetrySeconds = 2;

    // Many times what a finished game stores; a larger file is no save of ours.
    private const int LargestFile = 16 << 20;

    private const string FileName = "prefs.json";

    private static readonly TimeSpan LongestOpen = TimeSpan.FromSeconds(2);

    // Copies of one record's text kept aside; past this many, the first ones are the ones worth keeping.
    private const int MostCopiesOfAText = 5;

    // Whole files set aside that are tried, newest first, when neither the file nor its backup can be used.
    private const int MostCopiesTried = 10;

    private readonly string folder;
    private readonly string path;
    private readonly FileStream? ownership;
    private readonly OrderedDictionary<string, object> values = [];
    private readonly OrderedDictionary<string, object> backup = [];
    private readonly List<(string File, string Text)> copiesToWrite = [];
    private readonly HashSet<string> setAsideThisRun = [];
    private readonly Func<string, FileStream> openToRead;
    private string? keepAsideBecause;
    private bool changed;
    private double nextAttempt;
    private SaveFailure failure;

    // The file's part of the last write begun behind the main thread, until the main thread takes up what it found.
    private Task<Exception?>? writing;

    private PreferenceStore(string folder, FileStream? ownership, Func<string, FileStream> openToRead)
    {
        this.openToRead = openToRead;
        this.folder = folder;
        this.ownership = ownership;
        path = Path.Combine(folder, FileName);
        try
        {
            var current = ReadOrSetAside(path, setAside: true);
            var previous = ReadOrSetAside(BackupPath, setAside: current is null);
            if (current is null && previous is null && setAsideThisRun.Count > 0)
                previous = NewestReadableCopy();
            backup = previous?.Values ?? [];
            values = current?.Values ?? new OrderedDictionary<string, object>(backup);
            changed = current is null && values.Count > 0;
            Recovered = setAsideThisRun.Count > 0 || keepAsideBecause is not null;
            if (current is not null)
                RestoreWhatOnlyTheBackupHolds(current);
            DeleteLeftoverTemporaryFiles(folder);
        }
        catch (UnreadableFileException unreadable)
        {
            Unreadable = unreadable.Save;
            EngineLog.Error(
                $"{unreadable.Save.File} cannot be opened, and the game touches no save until it can: "
                    + unreadable.Save.Detail
            );
        }
    }

    /// <summary>
    /// The file that exists but cannot be opened, when there is one. Then the store holds nothing, writes nothing,
    /// and the game must not be played on it.
    /// </summary>
    public UnreadableSave? Unreadable { get; }

    /// <summary>
    /// Whether the progress came from a copy in place of the file, or a copy of something that could not be used
    /// was kept aside, since the player was last told.
    /// </summary>
    public bool Recovered { get; set; }

    /// <summary>Why the last write failed; <see cref="SaveFailure.None"/> once a write has succeeded.</summary>
    public SaveFailure Failure
    {
        get
        {
            Settle();
            return failure;
        }
    }

    /// <summary>
    /// Whether <see cref="CommitBehind"/> may leave the file's part of a write to a thread of its own. Off, as in
    /// tests and tools, it writes at once, as <see cref="Commit"/> does.
    /// </summary>
    public static bool MayWriteBehind { get; set; }

    private string BackupPath => path + ".bak";

    /// <summary>A string, a double, or null for an absent key.</summary>
    [DisallowNull]
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value.Equals(this[key]))
                return;
            changed = true;
            values[key] = value;
            // A save refused for its size is worth trying again only once it has changed; a write under way may
            // have ended that.
            if (failure == SaveFailure.TooLarge)
                Settle();
            if (failure == SaveFailure.TooLarge)
                nextAttempt = 0;
        }
    }

    /// <param name="openToRead">Opens the file and its backup; by default, as any file is opened.</param>
    public static PreferenceStore Open(string folder, Func<string, FileStream>? openToRead = null)
    {
        FileStream? ownership = null;
        try
        {
            Directory.CreateDirectory(folder);
            ownership = TakeOwnership(folder);
            return new PreferenceStore(folder, ownership, openToRead ?? OpenToRead);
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

    /// <summary>
    /// Has a text copied to a file of its own beside the store, written before the store's next write, and gives the
    /// file's name; the same text is kept only once. Null when this many copies of the key are kept already, or when
    /// the text is larger than any save.
    /// </summary>
    public string? KeepAside(string key, string text)
    {
        Settle();
        if (Path.GetFileName(key) != key || key.Length == 0)
            throw new ArgumentException($"'{key}' cannot name a file.", nameof(key));
        if (Encoding.UTF8.GetByteCount(text) > LargestFile)
            return null;
        for (var number = 1; number <= MostCopiesOfAText; number++)
        {
            var name = $"{key}.damaged-{number}";
            var file = Path.Combine(folder, name);
            var waiting = copiesToWrite.FindIndex(copy => copy.File == file);
            if (waiting >= 0 ? copiesToWrite[waiting].Text == text : HoldsText(file, text))
                return name;
            if (waiting < 0 && !File.Exists(file) && !Directory.Exists(file))
            {
                copiesToWrite.Add((file, text));
                changed = true;
                Recovered = true;
                return name;
            }
        }
        return null;
    }

    /// <summary>The text of a copy that <see cref="KeepAside"/> kept, by its name; empty when there is none.</summary>
    public string KeptAside(string name)
    {
        Settle();
        if (Path.GetFileName(name) != name || name.Length == 0)
            return "";
        var file = Path.Combine(folder, name);
        if (copiesToWrite.Find(copy => copy.File == file) is { File: not null } waiting)
            return waiting.Text;
        try
        {
            return File.Exists(file) ? Encoding.UTF8.GetString(ReadBounded(file)) : "";
        }
        catch (Exception exception) when (exception is InvalidOperationException || IsFileFailure(exception))
        {
            return "";
        }
    }

    public void CommitIfChanged(double now)
    {
        Settle();
        if (!changed || now < nextAttempt)
            return;
        Commit();
        nextAttempt = failure switch
        {
            SaveFailure.None => 0,
            SaveFailure.TooLarge => double.PositiveInfinity,
            _ => now + RetrySeconds,
        };
    }

    /// <summary>Writes the changes, all or nothing, and tells whether they are on the disk.</summary>
    public bool Commit()
    {
        Settle();
        if (!changed)
            return true;
        if (Unreadable is not null)
            return false;
        // Kept in memory, and written at the release; or never, for a start that nobody saw.
        if (HeldWrites.AreHeld)
            return true;
        string? temporary = null;
        try
        {
            KeepUncleanFileAside();
            WriteCopiesAside();
            temporary = $"{path}.tmp-{Guid.NewGuid():N}";
            WriteTemporaryFile(temporary);
            MoveIntoPlace(temporary, path, BackupPath);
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

    /// <summary>
    /// Writes the changes as <see cref="Commit"/> does, but where <see cref="MayWriteBehind"/>, leaves the end of the
    /// write to a thread of its own: this thread writes the new file, which a full disk or a folder that cannot be
    /// written refuses at once, and the other forces it to disk and moves it into place. What that finds is taken up
    /// on this thread, and told as a commit tells it, before this thread next logs a line or asks the store of
    /// anything that it could change (<see cref="Settle"/>): the files change in the same steps and order as they
    /// would at once, and the log says the same in the same place. A write that keeps a copy aside is made at once.
    /// </summary>
    public void CommitBehind()
    {
        Settle();
        if (
            !MayWriteBehind
            || !changed
            || Unreadable is not null
            || HeldWrites.AreHeld
            || keepAsideBecause is not null
            || copiesToWrite.Count > 0
        )
        {
            Commit();
            return;
        }
        var temporary = $"{path}.tmp-{Guid.NewGuid():N}";
        FileStream? file = null;
        try
        {
            file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            WriteValues(values, file);
            // Handed to the system here, where a full disk refuses it.
            file.Flush();
        }
        catch (Exception thrown)
        {
            var exception = thrown;
            try
            {
                // Closing the file hands what it holds to the system once more, which refuses it once more.
                file?.Dispose();
            }
            catch (Exception closing) when (IsFileFailure(closing))
            {
                exception = closing;
            }
            DeleteQuietly(temporary);
            if (!IsFileFailure(exception))
                ExceptionDispatchInfo.Throw(exception);
            Report(FailureOf(exception), exception.Message);
            return;
        }
        changed = false;
        var (written, destination, backupFile) = (file, path, BackupPath);
        writing = WritesBehind.Begin(() => FinishInPlace(written, temporary, destination, backupFile));
    }

    /// <summary>
    /// Waits for the write begun behind this thread, if there is one, and takes up what it found: a failure is told,
    /// and the changes are written again later, as after a failed <see cref="Commit"/>.
    /// </summary>
    public void Settle()
    {
        if (writing is not { } job)
            return;
        writing = null;
        var found = job.GetAwaiter().GetResult();
        if (found is null)
        {
            Report(SaveFailure.None, "");
            return;
        }
        changed = true;
        if (!IsFileFailure(found))
            ExceptionDispatchInfo.Throw(found);
        Report(FailureOf(found), found.Message);
    }

    public void Dispose()
    {
        Commit();
        ownership?.Dispose();
    }

    /// <summary>Has the store's writing code made ready, on a file of values of its own in memory.</summary>
    internal static void PrepareWriting()
    {
        using var text = new MemoryStream();
        WriteValues(new OrderedDictionary<string, object> { ["prepared"] = "", ["count"] = 1.0 }, text);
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
        if (exception is TooLargeException)
            return SaveFailure.TooLarge;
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
    /// <exception cref="UnreadableFileException">The file is there, but the system does not let us read it.</exception>
    private StoredFile? ReadOrSetAside(string file, bool setAside)
    {
        // A folder under the save's name is no missing save: playing on would roll the player back to the backup.
        if (Directory.Exists(file))
            throw new UnreadableFileException(
                new UnreadableSave(file, Forbidden: false, "It is a folder, not a file.")
            );
        if (!File.Exists(file))
            return null;
        byte[] bytes;
        try
        {
            using var stream = openToRead(file);
            bytes = ReadBounded(stream);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (InvalidOperationException tooLarge)
        {
            return SetAsideAndGiveNothing(file, setAside, tooLarge.Message);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            throw new UnreadableFileException(
                new UnreadableSave(file, Forbidden: exception is UnauthorizedAccessException, exception.Message)
            );
        }
        try
        {
            return Parse(bytes);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return SetAsideAndGiveNothing(file, setAside, exception.Message);
        }
    }

    private StoredFile? SetAsideAndGiveNothing(string file, bool setAside, string reason)
    {
        if (setAside)
            SetAside(file, reason);
        return null;
    }

    // Only ever after the file and its backup were both found damaged in this start, so a save that the player
    // removed on purpose never comes back. Nothing is ever removed from the store, so a key that the newest copy lacks
    // and an older one holds was lost from the newer, and is taken from the older.
    private StoredFile? NewestReadableCopy()
    {
        StoredFile? newest = null;
        var prefix = path + ".damaged-";
        var newestFirst = Directory
            .EnumerateFiles(folder, FileName + ".damaged-*")
            .Select(file => (File: file, Number: int.TryParse(file.AsSpan(prefix.Length), out var n) ? n : 0))
            .Where(copy => copy.Number > 0 && !setAsideThisRun.Contains(copy.File))
            .OrderByDescending(copy => copy.Number)
            .Take(MostCopiesTried);
        foreach (var (file, _) in newestFirst)
        {
            try
            {
                var stored = Parse(ReadBounded(file));
                if (stored.Values.Count == 0)
                    continue;
                if (newest is null)
                {
                    EngineLog.Warning(
                        $"{path} and its backup could not be used, and the progress is taken from {file}."
                    );
                    newest = stored;
                }
                else
                {
                    var taken = stored.Values.Count(entry => newest.Values.TryAdd(entry.Key, entry.Value));
                    if (taken > 0)
                        EngineLog.Warning($"{taken} keys that the newer copies lack are taken from {file}.");
                }
            }
            catch (Exception exception)
                when (exception is JsonException or InvalidOperationException or FormatException
                    || IsFileFailure(exception)
                ) { }
        }
        return newest;
    }

    // In a folder that cannot be written the file stays, and is copied aside before the first write that succeeds.
    private void SetAside(string file, string reason)
    {
        try
        {
            var aside = FreeName(file + ".damaged-");
            File.Move(file, aside);
            setAsideThisRun.Add(aside);
            EngineLog.Warning($"{file} could not be read and was set aside as {aside}: {reason}");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            EngineLog.Warning($"{file} could not be read, nor yet be set aside: {reason}");
            keepAsideBecause = reason;
        }
    }

    // A name that is no plain file, such as a pipe, or a disk that does not answer would hold the game at the open for
    // good, and no signal ends a thread that waits there.
    private static FileStream OpenToRead(string file)
    {
        var opening = Task.Run(() => new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read));
        try
        {
            if (opening.Wait(LongestOpen))
                return opening.Result;
        }
        catch (AggregateException failure) when (failure.InnerException is { } cause)
        {
            ExceptionDispatchInfo.Throw(cause);
        }
        opening.ContinueWith(late => late.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        throw new IOException(
            $"It did not open within {LongestOpen.TotalSeconds} s: it is no plain file, or its disk does not answer."
        );
    }

    private static byte[] ReadBounded(string file)
    {
        using var stream = OpenToRead(file);
        return ReadBounded(stream);
    }

    private static byte[] ReadBounded(FileStream stream)
    {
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
        Recovered |= current.Problems.Count > 0;
    }

    private void WriteCopiesAside()
    {
        while (copiesToWrite.Count > 0)
        {
            var (file, text) = copiesToWrite[0];
            var temporary = $"{path}.tmp-{Guid.NewGuid():N}";
            try
            {
                using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    stream.Write(Encoding.UTF8.GetBytes(text));
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, file);
            }
            finally
            {
                DeleteQuietly(temporary);
            }
            copiesToWrite.RemoveAt(0);
        }
    }

    private static bool HoldsText(string file, string text)
    {
        try
        {
            return File.Exists(file) && Encoding.UTF8.GetString(ReadBounded(file)) == text;
        }
        catch (Exception exception) when (exception is InvalidOperationException || IsFileFailure(exception))
        {
            return false;
        }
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

    private void Report(SaveFailure found, string reason)
    {
        if (found == failure)
            return;
        if (found == SaveFailure.None)
            EngineLog.Info($"{path} is written again.");
        else if (found == SaveFailure.TooLarge)
            EngineLog.Error($"Could not write {path}, and will try again once the save changes: {reason}");
        else
            EngineLog.Error($"Could not write {path}, and will keep trying: {reason}");
        failure = found;
    }

    // A fresh name, created only where nothing stands: the write can never follow a link or write through one.
    private void WriteTemporaryFile(string temporary)
    {
        using var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        WriteValues(values, file);
        file.Flush(flushToDisk: true);
    }

    // On the thread that writes behind the main one: the rest of Commit's steps, in its order, on the file written.
    private static Exception? FinishInPlace(FileStream file, string temporary, string path, string backupPath)
    {
        var moved = false;
        try
        {
            using (file)
                file.Flush(flushToDisk: true);
            MoveIntoPlace(temporary, path, backupPath);
            moved = true;
            return null;
        }
#pragma warning disable CA1031 // Each is the main thread's to tell or to throw, once it takes the write up.
        catch (Exception found)
#pragma warning restore CA1031
        {
            return found;
        }
        finally
        {
            if (!moved)
                DeleteQuietly(temporary);
        }
    }

    // The file before is kept as the backup, where there is one.
    private static void MoveIntoPlace(string temporary, string path, string backupPath)
    {
        if (File.Exists(path))
            File.Replace(temporary, path, backupPath);
        else
            File.Move(temporary, path);
    }

    private static void WriteValues(OrderedDictionary<string, object> values, Stream file)
    {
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
                // Past the size that a start reads, the file would cost the player the whole save next time.
                if (writer.BytesCommitted + writer.BytesPending > LargestFile)
                    throw new TooLargeException($"It would be larger than {LargestFile} bytes, which no start reads.");
            }
            writer.WriteEndObject();
            writer.Flush();
            if (writer.BytesCommitted > LargestFile)
                throw new TooLargeException($"It would be larger than {LargestFile} bytes, which no start reads.");
        }
    }

    private sealed class TooLargeException(string message) : IOException(message);

    private sealed class UnreadableFileException(UnreadableSave save) : Exception(save.Detail)
    {
        public UnreadableSave Save { get; } = save;
    }
}
