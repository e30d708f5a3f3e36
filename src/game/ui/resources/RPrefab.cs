namespace SharedLibary;

/// <summary>Names the resource roots, and loads and instantiates templates, through spawn pools when asked.</summary>
public static class RPrefab
{
    public static string PrefabPath => "Prefabs/";
    public static string PrefabUIPath => "Prefabs/UI";
    public static string PrefabCommonPath => "Prefabs/UI/Common";
    public static string PrefabEffectPath => "Prefabs/Effect";
    public static string AudioPath => "Audio/";
    public static string MaterialsPath => "Materials/";
    public static string PreFabTexturePath => "Textures";
    public static string ScriptablesPath => "Scriptables";
}
