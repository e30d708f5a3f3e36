/// <summary>Names and values that the launcher, the script host and the game share.</summary>
public static class Global
{
    public const string strResourceInfo = "resourceinfo";
    public const string strVersion = "version.json";
    public const string strHotFixFileSuffix = ".bytes";

    public const short INVALID_SHORT = -1;
    public const ushort INVALID_USHOT = ushort.MaxValue;
    public const int INVALID_INT = -1;
    public const uint INVALID_UINT = uint.MaxValue;
    public const long INVALID_LONG = -1;
    public const ulong INVALID_ULONG = ulong.MaxValue;
    public const float INVALID_FLOAT = -1f;

    /// <summary>The random source of everything that has none of its own.</summary>
    public static readonly Random Srand = new(Seeds.Next());

    /// <summary>
    /// The name of the game module. Each game brings its own configuration class, so that is found by name.
    /// </summary>
    public static string strMethodName
    {
        get
        {
            var property = typeof(Global).Assembly.GetType("GameConfig")?.GetProperty("methodName");
            var name = property?.GetValue(null)?.ToString() ?? "";
            if (name.Length == 0)
                LogUtils.LogError("The module has no name. Check the methodName property of GameConfig.");
            return name;
        }
    }
}
