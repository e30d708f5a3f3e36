/*
 * Answers which bundle holds an asset and what a bundle depends on, out of a single RAssetMapData.
 * RAssetMapLoader hands over the stored data through Init, while AddManiFestEntry and
 * UpdateAssetEntry build it up entry by entry, and ToString turns it into JSON. FindAsset and
 * FindBundle scan the lists from the front, and the adding methods use them to avoid listing a
 * name twice.
 */
using static RAssetMapData;

/// <summary>Says which bundle holds each asset. Where several entries match a query, the first one wins.</summary>
public class RAssetMap : IManager
{
    private RAssetMapData assetMapData = new();

    public static RAssetMap Singleton
    {
        get
        {
            // The first access registers an empty map, so callers get one before any data is
            // loaded.
            if (ManagerCenter.Singleton.Get<RAssetMap>() is not { } map)
                ManagerCenter.Singleton.Add(map = new RAssetMap());
            return map;
        }
    }

    public void Init() { }

    public RAssetMap Init(RAssetMapData data)
    {
        // Keeps the caller's object rather than a copy, so Clear and later additions change that
        // object too.
        assetMapData = data;
        return this;
    }

    public void UnInit() { }

    public void Clear()
    {
        assetMapData.methodName = "";
        assetMapData.maniFestList.Clear();
        assetMapData.assetEntryList.Clear();
    }

    public void SetMethodName(string methodName) => assetMapData.methodName = methodName;

    public string GetBundelName(string assetName) => FindAsset(assetName)?.bundleName ?? "";

    /// <summary>
    /// Goes by the class stored in the entry, not by the bundle's name, so an asset that has moved
    /// still counts under its first class.
    /// </summary>
    public List<string> GetBundleByType(BundleType type) =>
        BundleNamesOf(assetMapData.assetEntryList.Where(entry => entry.bundelType == type));

    public List<string> GetAllBundleName() => BundleNamesOf(assetMapData.assetEntryList);

    /// <summary>
    /// Null means an unknown bundle. Otherwise this is the stored list itself, so changing it
    /// changes the map.
    /// </summary>
    public List<string>? GetAllDependencies(string bundleName) => FindBundle(bundleName)?.Dependencies;

    public string GetBundleBuildPath(string bundleName) => FindBundle(bundleName)?.bundleBuildPath ?? "";

    public void AddManiFestEntry(IBundleManifest? manifest, string buildPath)
    {
        if (manifest is null)
            return;

        foreach (var name in manifest.BundleNames)
        {
            var entry = new PlatFormManiFestEntry { bundleBuildPath = buildPath, bundleName = name };
            LogUtils.Log($"AddManiFestEntry = {name}  {buildPath}");
            UpdateMainFestEntry(entry);
            // Filling the entry after adding it works because the map holds the same object. For a
            // name listed earlier, this entry is dropped and the listed one keeps its path and
            // dependencies.
            entry.Dependencies.AddRange(manifest.DependenciesOf(name));
        }
    }

    /// <summary>Adds a bundle, unless one of its name is listed already.</summary>
    public void UpdateMainFestEntry(PlatFormManiFestEntry entry)
    {
        if (FindBundle(entry.bundleName) is null)
            assetMapData.maniFestList.Add(entry);
    }

    public void AddAssetEntry(AssetMapEntry entry) => UpdateAssetEntry(entry);

    /// <summary>Adds an asset. One that is listed already moves to the new bundle and keeps its class.</summary>
    public void UpdateAssetEntry(AssetMapEntry entry)
    {
        if (FindAsset(entry.assetName) is { } listed)
            listed.bundleName = entry.bundleName;
        else
            assetMapData.assetEntryList.Add(entry);
    }

    /// <summary>The map as the text of "resourceinfo".</summary>
    public override string ToString() => JsonMapper.ToJson(assetMapData);

    private static List<string> BundleNamesOf(IEnumerable<AssetMapEntry> entries) =>
        [.. entries.Select(entry => entry.bundleName).Distinct()];

    private AssetMapEntry? FindAsset(string assetName) =>
        assetMapData.assetEntryList.Find(entry => entry.assetName == assetName);

    private PlatFormManiFestEntry? FindBundle(string bundleName) =>
        assetMapData.maniFestList.Find(entry => entry.bundleName == bundleName);
}
