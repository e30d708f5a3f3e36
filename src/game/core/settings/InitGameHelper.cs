using Varnholt;

/// <summary>Typed reads of the initial settings, which have a row for every key.</summary>
public static class InitGameHelper
{
    public static int GetInt(InitGameType type) => InitGameTable.Get(type)!.IntValue;

    public static bool GetBool(InitGameType type) => GetInt(type) == 1;

    /// <summary>The row's own array, for reading only.</summary>
    public static int[] GetIntArr(InitGameType type) => InitGameTable.Get(type)!.IntArrValue;
}
