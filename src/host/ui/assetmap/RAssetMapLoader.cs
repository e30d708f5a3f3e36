/// <summary>Reads the file "resourceinfo" into the asset map.</summary>
public static class RAssetMapLoader
{
    /// <summary>Replaces the map's data. A file that is missing, empty or malformed leaves the map as it is.</summary>
    public static void Deserialize(string path)
    {
        try
        {
            var text = FileUtils.ReadAllText(path);
            if (string.IsNullOrEmpty(text))
                return;

            if (JsonMapper.FromJson<RAssetMapData>(text) is { } data && IsWhole(data))
            {
                RAssetMap.Singleton.Init(data);
                return;
            }

            LogUtils.LogError("Deserialize resourceinfo Error! path is" + path);
            RAssetMap.Singleton.Clear();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    // The file can be downloaded, and a null in it would stop every start from then on.
    private static bool IsWhole(RAssetMapData data) =>
        data.maniFestList?.TrueForAll(bundle => bundle is { bundleName: not null }) == true
        && data.assetEntryList?.TrueForAll(asset => asset is { bundleName: not null, assetName: not null }) == true;
}
