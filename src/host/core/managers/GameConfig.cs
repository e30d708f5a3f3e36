using System.Text.Json;

/// <summary>
/// The package's configuration from "game.json", and the version that hot updates have brought it to.
/// </summary>
public sealed class GameConfig : IManager
{
    private ConfigData mConfigData = new();
    private string[]? mVersions;
    private string mEnvironment = "";

    public GameConfig()
    {
        Load(GameConfigFile);
        LogUtils.showLogFlag = ShowLogFlag;
        if (LogUtils.showLogFlag)
            ShowLog.Singleton?.Create();
    }

    public static GameConfig? Singleton => ManagerCenter.Singleton.Get<GameConfig>();

    public static string methodName => "Varnholt";

    public string GameConfigFile =>
        PathUtils.CombinePath(PathUtils.PackageAssetsPath, ModuleName, "Config", "game.json");

    /// <summary>Holds the version of the last hot update. Each main version has a file of its own.</summary>
    public string ServerVersionFile =>
        PathUtils.CombinePath(PathUtils.ArchivePath, ModuleName, LocalVersion, "serverVersion");

    public bool ShowLogFlag => StringUtils.StringToBool(mConfigData.showLogFlag);

    public bool ShowFpsFlag => StringUtils.StringToBool(mConfigData.showFpsFlag);

    public string ApiURL => mConfigData.apiUrl ?? "";

    /// <summary>The main version, major.minor: the configured one, or else the application's own.</summary>
    public string LocalVersion => mConfigData.version ?? string.Join('.', Application.Version.Split('.').Take(2));

    /// <summary>The version as major.minor.build; empty when the configured version is malformed.</summary>
    public string Version => VersionParts is { } parts ? string.Join('.', parts) : "";

    public string LocalEnvironment => mConfigData.env ?? "";

    public string Environment
    {
        get => string.IsNullOrEmpty(mEnvironment) ? LocalEnvironment : mEnvironment;
        set => mEnvironment = value;
    }

    private static string ModuleName => MethodManager.Singleton?.methodName ?? methodName;

    private string[]? VersionParts => mVersions ??= FormVersion();

    /// <returns>False, with the defaults in force, when the file is missing or unreadable.</returns>
    public bool Load(string pathConfig)
    {
        ConfigData? data = null;
        try
        {
            data = JsonMapper.FromJson<ConfigData>(FileUtils.ReadAllText(pathConfig));
            if (data is null)
                LogUtils.LogError("Load GameConfig Error!!");
        }
        catch (Exception error)
        {
            LogUtils.LogException(error);
        }

        mConfigData = data ?? new ConfigData();
        mVersions = null;
        var isComplete = data is not null && HasEveryKey(data);
        return AcceptVersion(pathConfig) && isComplete;
    }

    public GameModel GetModel() =>
        string.Equals(mConfigData.model, "native", StringComparison.OrdinalIgnoreCase)
            ? GameModel.Native
            : GameModel.Standalone;

    /// <summary>Major times ten plus minor, or -1. Not fit for comparing: 1.10 and 2.0 give the same number.</summary>
    public int GetMainVersion(string version) =>
        ReadMainVersion(version) is (var major, var minor) ? major * 10 + minor : -1;

    public bool CheckMainVersion(string version) =>
        ReadMainVersion(version) is { } main && main == ReadMainVersion(LocalVersion);

    /// <summary>Takes over the build number of a finished hot update, and keeps it for the next start.</summary>
    public void UpdateVersion(string? serverVersion)
    {
        if (BuildOf(serverVersion) is not { } build || VersionParts is not { } parts)
            return;

        parts[^1] = build;
        FileUtils.WriteAllText(ServerVersionFile, Version);
    }

    public void UnInit() { }

    private string[]? FormVersion()
    {
        if (LocalVersion.Split('.') is not [var major, var minor, ..])
        {
            LogUtils.LogError("version error !");
            return null;
        }

        var packagedBuild = Application.Version.Replace(LocalVersion + ".", "");
        var build =
            BuildOf(FileUtils.ReadAllText(ServerVersionFile)) ?? (packagedBuild.Length > 0 ? packagedBuild : "0");
        return [major, minor, build];
    }

    private static string? BuildOf(string? version) => version?.Split('.') is [_, .., var build] ? build : null;

    private static (int Major, int Minor)? ReadMainVersion(string version)
    {
        if (version.Split('.') is not [var first, var second, ..])
            return null;

        var (major, minor) = (StringUtils.StringToInt(first), StringUtils.StringToInt(second));
        return major == -1 || minor == -1 ? null : (major, minor);
    }

    /// <summary>
    /// The version names the folders of downloaded files, so it may hold nothing but numbers and the dots between
    /// them. Any other value is refused, and the program's own version stands in for it.
    /// </summary>
    private bool AcceptVersion(string pathConfig)
    {
        if (mConfigData.version is not { } version || IsDigitsAndDots(version))
            return true;

        mConfigData.version = null;
        LogUtils.LogError(
            $"{pathConfig}: version {JsonSerializer.Serialize(version)} is not digits and dots, such as 1.2; "
                + $"version {LocalVersion} is used instead."
        );
        return false;
    }

    /// <summary>One or more runs of the digits 0 to 9, a dot between each two.</summary>
    private static bool IsDigitsAndDots(string version)
    {
        var afterDigit = false;
        foreach (var character in version)
        {
            if (character is >= '0' and <= '9')
                afterDigit = true;
            else if (character == '.' && afterDigit)
                afterDigit = false;
            else
                return false;
        }
        return afterDigit;
    }

    private static bool HasEveryKey(ConfigData data)
    {
        var missing = typeof(ConfigData).GetProperties().Where(key => key.GetValue(data) is null).ToList();
        foreach (var key in missing)
            LogUtils.LogError($"game.json has no \"{key.Name}\"; using the default.");
        return missing.Count == 0;
    }
}
