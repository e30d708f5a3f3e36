/// <summary>The load path of every window's layout, and of every reusable item's.</summary>
public static class UIType
{
    /// <summary>
    /// Not a layout but the folder that InItems puts in front of each item name.
    /// </summary>
    public static string ItemPath => InRoot("Item");
    public static string SharedPath => InRoot("Shared");

    /// <summary>
    /// The property's name becomes the last segment of the path, so renaming a property changes
    /// which layout is loaded, and the layout has to be renamed with it.
    /// </summary>
    public static string LobbyWindow => InRoot(nameof(LobbyWindow));
    public static string LevelInfoWindow => InRoot(nameof(LevelInfoWindow));
    public static string SettingWindow => InRoot(nameof(SettingWindow));
    public static string HeroInfoWindow => InRoot(nameof(HeroInfoWindow));
    public static string SkillSelectWindow => InRoot(nameof(SkillSelectWindow));
    public static string ItemAccessWindow => InRoot(nameof(ItemAccessWindow));
    public static string CombatWindow => InRoot(nameof(CombatWindow));
    public static string CombatSettingWindow => InRoot(nameof(CombatSettingWindow));
    public static string ReviveWindow => InRoot(nameof(ReviveWindow));
    public static string CombatWinWindow => InRoot(nameof(CombatWinWindow));
    public static string CombatFailWindow => InRoot(nameof(CombatFailWindow));
    public static string GuideWindow => InRoot(nameof(GuideWindow));
    public static string SceneLoaderWindow => InRoot(nameof(SceneLoaderWindow));

    /// <summary>
    /// UIManager keeps one window for each path string and uses the same string on its back stack,
    /// so show, find and hide a window by the same property.
    /// </summary>
    public static string CurrencyWindow => InShared(nameof(CurrencyWindow));
    public static string ItemPreviewWindow => InShared(nameof(ItemPreviewWindow));
    public static string BoxWindow => InShared(nameof(BoxWindow));
    public static string HeroGetWindow => InShared(nameof(HeroGetWindow));
    public static string PlotWindow => InShared(nameof(PlotWindow));

    /// <summary>
    /// When an item is spawned through RPrefab's pools, its pool is named after the last segment
    /// alone, without the folder, so two templates that end in the same name would share the pool
    /// made first.
    /// </summary>
    public static string HeroIcon => InItems(nameof(HeroIcon));
    public static string SimpleHeroIcon => InItems(nameof(SimpleHeroIcon));
    public static string SimpleHeroIconFirst => InItems(nameof(SimpleHeroIconFirst));
    public static string CombatDamageText => InItems(nameof(CombatDamageText));
    public static string CombatCureText => InItems(nameof(CombatCureText));
    public static string CombatGoldText => InItems(nameof(CombatGoldText));
    public static string ItemIcon => InItems(nameof(ItemIcon));
    public static string ItemIconFirst => InItems(nameof(ItemIconFirst));
    public static string HeroInfoItemIcon => InItems(nameof(HeroInfoItemIcon));
    public static string ItemIconNoCount => InItems(nameof(ItemIconNoCount));
    public static string SkillIcon => InItems(nameof(SkillIcon));

    private static string InRoot(string name) => PathUtils.CombinePath(RPrefab.PrefabUIPath, name);

    /// <summary>
    /// SharedPath already starts at the UI root, so only the name is added: "Prefabs/UI", then
    /// "Shared", then "CurrencyWindow".
    /// </summary>
    private static string InShared(string name) => PathUtils.CombinePath(SharedPath, name);

    private static string InItems(string name) => PathUtils.CombinePath(ItemPath, name);
}
