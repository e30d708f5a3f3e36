using System.Globalization;

namespace Engine.Storage;

using Engine.Runtime;

/// <summary>The player's key-value store. A change is on the disk by the end of the frame that made it.</summary>
public static class Preferences
{
    private static PreferenceStore Store => StageCore.Current.Store;

    public static bool HasKey(string key) => Store[key] is not null;

    public static string GetText(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Store[key] is double number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Store[key] is double number ? (float)number : fallback;

    public static void SetText(string key, string value) => Store[key] = value;

    public static void SetInt(string key, int value) => Store[key] = (double)value;

    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), "JSON holds finite numbers only.");
        // By way of its text, so that 0.1 is stored as 0.1 and not as 0.10000000149.
        Store[key] = double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Copies a text that cannot be used to a file of its own beside the store, where no later write replaces it,
    /// and gives the file's name. The same text is kept only once, and a key has a few copies at most: null when it
    /// has them already. The copy is on the disk before the store is next written.
    /// </summary>
    public static string? KeepAside(string key) => Store.KeepAside(key, GetText(key));

    /// <summary>The text of a copy kept aside, by the name that <see cref="KeepAside"/> gave; empty when none.</summary>
    public static string KeptAside(string name)
    {
        var text = Store.KeptAside(name);
        // Older saves kept their copies inside the store.
        return text.Length > 0 ? text : GetText(name);
    }

    /// <summary>
    /// The save file that is there but cannot be opened, or null. While there is one, nothing is stored, nothing is
    /// written, and the player must be told and must not play.
    /// </summary>
    public static UnreadableSave? Unreadable => Store.Unreadable;

    /// <summary>Has the player told that the progress was recovered from a copy, or a copy was kept aside.</summary>
    public static void NoteRecovery() => Store.Recovered = true;

    /// <summary>Whether the progress was recovered since the last call; true only once for each recovery.</summary>
    public static bool TakeRecoveryNotice()
    {
        var recovered = Store.Recovered;
        Store.Recovered = false;
        return recovered;
    }

    /// <summary>Why the changes could not be written last time; <see cref="SaveFailure.None"/> while all is well.</summary>
    public static SaveFailure Failure => Store.Failure;

    /// <summary>
    /// The text that the last good write before this run holds under a key, for a text that cannot be used; or null.
    /// </summary>
    public static string? BackupText(string key) => Store.BackupText(key);

    /// <summary>
    /// Writes the changes now, all or nothing, and tells whether they are on the disk. A failure is logged once, and
    /// the write is tried again later.
    /// </summary>
    public static bool Commit() => Store.Commit();

    /// <summary>
    /// Writes the changes now, as <see cref="Commit"/> does, where the caller need not know whether they are on the
    /// disk: where <see cref="MayWriteBehind"/>, forcing the new file to disk and moving it into place go on beside
    /// this thread, and what they find is told before this thread logs its next line or next asks the store for its
    /// <see cref="Failure"/>.
    /// </summary>
    public static void CommitBehind() => Store.CommitBehind();

    /// <summary>
    /// Whether <see cref="CommitBehind"/> may leave the disk's part of a write to another thread; off, it writes at once.
    /// The desktop program lets it, where the disk would keep the first frame waiting.
    /// </summary>
    public static bool MayWriteBehind
    {
        get => PreferenceStore.MayWriteBehind;
        set => PreferenceStore.MayWriteBehind = value;
    }
}
