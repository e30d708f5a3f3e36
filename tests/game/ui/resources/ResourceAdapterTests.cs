/*
 * Checks which source an asset is loaded from once the asset map names a bundle for it. StartHost
 * sets up the managers, WriteBundle puts a small zip on disk and Map ties an asset path to a
 * bundle name. The bundle's panel is 7 pixels wide, and that width is how a test tells it from the
 * built-in one.
 */
using System.IO.Compression;
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Whether an asset comes from a bundle or from the built-in store.</summary>
public class ResourceAdapterTests
{
    private const string Panel = "Textures/UI/panel";
    private const string Card = "Textures/UI/card";

    [Fact]
    public void A_mapped_asset_comes_from_its_bundle_alone_and_any_other_from_the_built_in_store() =>
        Fresh.Run(() =>
        {
            using var stage = StartHost();
            WriteBundle(Path.Combine(MethodManager.ResourcePath, "bdynamic_ui"));
            Map(Panel, "bdynamic_ui");
            Map(Card, "bdynamic_ui");
            Map("Textures/UI/star", "bdynamic_missing");

            Assert.Equal(7, RTexture.LoadSpriteFromTextures("UI/panel")!.Width);
            // The bundle holds the panel as a picture only, so asking for a prefab gives null.
            Assert.Null(RPrefab.Load(Panel));
            // The bundle is there but lacks the card: the result is null, with no fallback to the
            // built-in store.
            Assert.Null(RTexture.LoadTexture(Card, ".png"));
            // Here the bundle file itself is missing, and then the built-in store does answer.
            Assert.NotNull(RTexture.LoadSpriteFromTextures("Textures/UI/star"));
            Assert.NotNull(RScriptables.Load<GameSetting>("GameSetting"));
            Assert.Null(RScriptables.Load<FontConfig>("GameSetting"));
        });

    [Theory]
    [InlineData("../outside")]
    [InlineData(@"..\outside")]
    [InlineData("{0}/outside")]
    public void A_bundle_name_cannot_lead_out_of_the_resource_folder(string name) =>
        Fresh.Run(() =>
        {
            using var stage = StartHost();
            var parent = Directory.CreateDirectory(MethodManager.ResourcePath).Parent!.FullName;
            // The file really exists outside the folder, so a name that got through would yield
            // the bundle's picture and fail the test.
            WriteBundle(Path.Combine(parent, "outside"));
            // Only the "{0}" case is changed by this: it becomes an absolute path.
            Map(Panel, string.Format(name, parent));

            Assert.Same(Assets.Load<Sprite>(Panel), RTexture.LoadSprite(Panel));
        });

    [Fact]
    public void Resources_are_reported_ready_once_when_the_static_bundles_are_open_and_the_scene_stands() =>
        Fresh.Run(() =>
        {
            using var stage = StartHost();
            var file = Path.Combine(MethodManager.ResourcePath, "bstatic_ui");
            WriteBundle(file);
            // A static bundle that is missing must not keep the others from being reported ready.
            Map(Card, "bstatic_missing");
            Map(Panel, "bstatic_ui");
            List<string> scenesWhenReady = [];

            RResourceManager.Singleton.Init(
                new VarnholtResourceAdapter(),
                () => scenesWhenReady.Add(Scenes.ActiveName)
            );
            stage.StepFor(0.1);
            Assert.Empty(scenesWhenReady);
            stage.StepFor(1);
            // With the file gone, the sprite below can only come from the bundle opened during
            // Init.
            File.Delete(file);

            Assert.Equal(["main"], scenesWhenReady);
            Assert.Equal(7, RTexture.LoadSprite(Panel)!.Width);
        });

    private static HeadlessStage StartHost()
    {
        var stage = new HeadlessStage();
        EngineLog.Output = TextWriter.Null;
        ManagerCenter.Singleton.Add(new MethodManager(adapter: null, "Varnholt"));
        MethodManager.useScriptModule = false;
        // This node and the next must outlive the change of scene that Init brings about.
        new Node("ClientApp").Add<global::ClientApp>().Node.KeepAcrossScenes();
        new Node("Analytics").Add<TavrelFramework.AnalyticsHub>().Node.KeepAcrossScenes();
        return stage;
    }

    private static void Map(string asset, string bundle) => RAssetMap.Singleton.AddAssetEntry(new(asset, bundle));

    /// <summary>Writes a bundle whose one asset is a panel 7 pixels wide.</summary>
    private static void WriteBundle(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Create mode throws if the file exists, so a path can be written once only.
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        // Declared after the archive and so disposed before it, which flushes the text into the
        // entry before the zip is finished.
        using var entry = new StreamWriter(zip.CreateEntry(Panel + ".svg").Open());
        entry.Write(
            """<svg xmlns="http://www.w3.org/2000/svg" width="7" height="7"><rect width="7" height="7"/></svg>"""
        );
    }
}
