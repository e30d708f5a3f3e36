/// <summary>The measures of the board, and where the templates of its views are found.</summary>
public static class GameConst
{
    public static readonly string ModelRolePath = PathUtils.CombinePath(RPrefab.PrefabPath, "Role");
    public static readonly string ModelObstaclePath = PathUtils.CombinePath(RPrefab.PrefabPath, "Obstacle");
    public static readonly string ModelDropItemPath = PathUtils.CombinePath(RPrefab.PrefabPath, "Scene", "drop_item");
    public static readonly string SkillAreaPath = PathUtils.CombinePath(RPrefab.PrefabPath, "Scene", "skill_area");
    public static readonly string SkillAreaCurePath = PathUtils.CombinePath(
        RPrefab.PrefabPath,
        "Scene",
        "skill_area_lv"
    );
    public static readonly string WaringLinePath = PathUtils.CombinePath(RPrefab.PrefabPath, "Scene", "waringline");

    public static GameSetting Setting => ScriptableData.GameSetting;

    public static float GridWidth => Setting.GridWidth;

    public static float GridHeight => Setting.GridHeight;

    /// <summary>The seconds that the battle camera takes to move by one cell.</summary>
    public static float CameraMoveCellTime => Setting.CameraMoveCellTime;
}
