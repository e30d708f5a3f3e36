/// <summary>The authored settings, loaded on first use and kept.</summary>
public static class ScriptableData
{
    private static GameSetting? mGameSetting;
    private static SkillRefreshConfig? mSkillRefreshConfig;

    public static GameSetting GameSetting => mGameSetting ??= Load<GameSetting>("GameSetting");

    public static SkillRefreshConfig SkillRefreshConfig =>
        mSkillRefreshConfig ??= Load<SkillRefreshConfig>("SkillRefreshConfig");

    /// <summary>
    /// A missing asset throws before the caller's ??= can assign, so the field stays null and the
    /// next read calls Load again; only a successful load is kept.
    /// </summary>
    private static T Load<T>(string name)
        where T : SettingsAsset =>
        RScriptables.Load<T>(name) ?? throw new FileNotFoundException($"There are no settings named {name}.");
}
