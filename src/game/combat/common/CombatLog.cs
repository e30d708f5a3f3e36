namespace Varnholt.Combat;

/// <summary>The simulation's log. Only errors are written; debug lines mark the places worth tracing.</summary>
public static class CombatLog
{
    private const int HighestMutedLevel = 2;

    /// <summary>Receives a format and its arguments.</summary>
    public delegate void DebugCallback(string format, params object[] arguments);

    [System.Diagnostics.Conditional("COMBAT_TRACE")]
    public static void Debug(string message) => Logger.Log(message);

    public static void Error(string message) => Logger.Error(message);

    public static bool CheckLogLevel(int level) => level > HighestMutedLevel;
}
