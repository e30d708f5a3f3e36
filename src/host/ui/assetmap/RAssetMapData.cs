/// <summary>The contents of the file "resourceinfo". The names of the fields are its JSON keys.</summary>
public class RAssetMapData
{
    public List<PlatFormManiFestEntry> maniFestList = [];
    public List<AssetMapEntry> assetEntryList = [];
    public string methodName = "";

    public RAssetMapData() { }

    /// <summary>Makes lists of its own that hold the other's entries.</summary>
    public RAssetMapData(RAssetMapData other)
    {
        maniFestList = [.. other.maniFestList];
        assetEntryList = [.. other.assetEntryList];
        methodName = other.methodName;
    }

    public void ClearBuildPath()
    {
        foreach (var entry in maniFestList)
            entry.bundleBuildPath = "";
    }

    /// <summary>One bundle, with where it was built and what it depends on.</summary>
    public class PlatFormManiFestEntry
    {
        public string bundleBuildPath = "";
        public string bundleName = "";
        public List<string> Dependencies = [];
    }

    /// <summary>One resource path and the bundle that holds it.</summary>
    public class AssetMapEntry
    {
        public string bundleName = "";
        public string assetName = "";
        public BundleType bundelType;

        public AssetMapEntry() { }

        public AssetMapEntry(string assetName, string bundleName)
        {
            this.assetName = assetName;
            this.bundleName = bundleName;
            bundelType = GetBundleType(bundleName);
        }

        public static BundleType GetBundleType(string bundleName) =>
            Enum.GetValues<BundleType>()
                .FirstOrDefault(type => bundleName.StartsWith($"{type}_", StringComparison.Ordinal), BundleType.shared);
    }
}
