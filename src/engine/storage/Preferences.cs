using System.Globalization;

namespace Engine;

/// <summary>The player's key-value store. A change is on the disk by the end of the frame that made it.</summary>
public static class Preferences
{
    private static PreferenceStore Store => Stage.Current.Store;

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
    /// Copies a text that cannot be used to a key of its own, where no later write replaces it, and gives that key.
    /// The same text is kept only once.
    /// </summary>
    public static string KeepAside(string key)
    {
        var text = GetText(key);
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => $"{key}.damaged-{number}")
            .First(candidate => GetText(candidate, fallback: text) == text);
        SetText(aside, text);
        return aside;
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
}
