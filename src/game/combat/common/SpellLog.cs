namespace Varnholt.Combat;

/// <summary>The trace of casts and attribute changes. Its calls, arguments included, are compiled out.</summary>
public static class SpellLog
{
    private const int HighestMutedLevel = 4;

    [System.Diagnostics.Conditional("COMBAT_TRACE")]
    public static void Info(string message) => Logger.Log(message);

    public static bool CheckLogLevel(int level) => level > HighestMutedLevel;
}
