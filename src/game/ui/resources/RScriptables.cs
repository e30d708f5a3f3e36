namespace SharedLibary;

/// <summary>Loads settings assets. One of another class than was asked for counts as missing.</summary>
public static class RScriptables
{
    /// <summary>The asset at a path under "Scriptables/".</summary>
    public static T? Load<T>(string path)
        where T : SettingsAsset => LoadByPath<T>(PathUtils.CombinePath(RPrefab.ScriptablesPath, path));

    public static T? LoadByPath<T>(string path)
        where T : SettingsAsset => RResourceManager.Load<SettingsAsset>(path, ".asset") as T;
}
