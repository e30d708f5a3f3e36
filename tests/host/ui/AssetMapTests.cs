/*
 * Writes JSON text to a temporary file, has RAssetMapLoader read it into the shared
 * RAssetMap.Singleton and checks what the map then answers. The map outlives a test, so tests that
 * query it call Load first, and Dispose clears it together with deleting the file.
 */
namespace Varnholt.Tests;

/// <summary>Reading and writing the map from assets to bundles.</summary>
public sealed class AssetMapTests : IDisposable
{
    /// <summary>
    /// X is listed under two bundles, and the stored classes contradict the names: b is stored as
    /// 1, bstatic_c as 0. A class worked out again from the name would therefore give a different
    /// answer from GetBundleByType.
    /// </summary>
    private const string Json =
        """{"maniFestList":[{"bundleBuildPath":"out","bundleName":"b","Dependencies":["shared_a"]}],"""
        + "\"assetEntryList\":["
        + """{"bundleName":"b","assetName":"X","bundelType":1},"""
        + """{"bundleName":"bstatic_c","assetName":"X","bundelType":0},"""
        + """{"bundleName":"b","assetName":"Y","bundelType":1}],"methodName":"Varnholt"}""";

    private readonly string file = Path.GetTempFileName();

    public void Dispose()
    {
        File.Delete(file);
        RAssetMap.Singleton.Clear();
    }

    [Fact]
    public void The_first_entry_wins_the_stored_class_holds_and_the_file_is_written_as_it_was_read()
    {
        var map = Load(Json);

        Assert.Equal(("b", ""), (map.GetBundelName("X"), map.GetBundelName("x")));
        Assert.Equal(["b", "bstatic_c"], map.GetAllBundleName());
        Assert.Equal(["b"], map.GetBundleByType(BundleType.bstatic));
        Assert.Equal(["shared_a"], map.GetAllDependencies("b"));
        Assert.Null(map.GetAllDependencies("bstatic_c"));
        Assert.Equal(Json, map.ToString());
    }

    [Theory]
    [InlineData("", "b")]
    [InlineData("{\"assetEntryList\":[", "b")]
    [InlineData("null", "")]
    public void A_file_that_cannot_be_read_keeps_the_map_and_one_that_holds_nothing_empties_it(
        string text,
        string bundle
    )
    {
        // Gives the map something to lose. Empty or truncated text leaves X in b, while the
        // literal null parses and leaves a map that answers with an empty string.
        Load(Json);

        Assert.Equal(bundle, Load(text).GetBundelName("X"));
    }

    [Theory]
    [InlineData("bstatic_ui", BundleType.bstatic)]
    [InlineData("bdynamic_ui", BundleType.bdynamic)]
    [InlineData("bdynamicui", BundleType.shared)]
    [InlineData("MAX_ui", BundleType.MAX)]
    public void A_new_entry_takes_its_class_from_the_start_of_the_bundle_name(string bundle, BundleType expected) =>
        Assert.Equal(expected, new RAssetMapData.AssetMapEntry("X", bundle).bundelType);

    private RAssetMap Load(string text)
    {
        File.WriteAllText(file, text);
        RAssetMapLoader.Deserialize(file);
        return RAssetMap.Singleton;
    }
}
