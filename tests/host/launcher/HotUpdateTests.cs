/*
 * Runs the version check and the file update against a loopback server. The constructor registers
 * the managers the update needs, points the configuration at the server and writes a local list
 * holding one file, `kept`. `Update` then acts as a fresh start: it makes a new
 * `VersionUpgradeManager`, gives it an offer, compares the server's list with the local one and
 * fetches the difference. Accepted files are entered in `version.json` even when a later one
 * fails, while `serverVersion` appears only after a complete update.
 */
using System.Security.Cryptography;

namespace Varnholt.Tests;

/// <summary>The update check, and the files that it fetches and refuses.</summary>
public class HotUpdateTests : NetworkTest
{
    private const string Done = "done";

    private readonly List<float> progress = [];

    public HotUpdateTests()
    {
        // The managers are registered globally, and `Dispose` in the base class removes them
        // again. `GameConfig` must be added before its `Singleton` is loaded below.
        ManagerCenter.Singleton.Add(new MethodManager(adapter: null, "Varnholt"));
        ManagerCenter.Singleton.Add(new GameConfig());
        ManagerCenter.Singleton.Add(new DownLoadManager());
        var config = Path.Combine(Application.PersistentFolder, "game.json");
        File.WriteAllText(config, $$"""{ "version": "1.3", "apiUrl": "{{Server.Url}}", "model": "native" }""");
        GameConfig.Singleton!.Load(config);
        FileUtils.WriteAllText(InArchive("version.json"), """[{"name":"kept","md5":"AB","size":1}]""");

        // A file is as many zero bytes as its name says.
        Server.Answer = request => new Reply(new byte[int.TryParse(request.FileName, out var size) ? size : 1]);
    }

    [Fact]
    public void The_check_describes_this_client()
    {
        // The last user's id, 7, selects the second key, whose account becomes `mobile` in the
        // request.
        Preferences.SetText("Pellwick.SystemPrefs", """{"lastUserId":"7"}""");
        Preferences.SetText("Pellwick.UserPrefs7", """{"account":"555"}""");

        OnlyOutcomeOf<bool>(new VersionUpgradeManager().ReqUpdateInfo);

        var check = Server.Requests.Single();
        var (device, version) = (Application.Device.Model, GameConfig.Singleton!.Version);
        Assert.Equal("POST", check.Method);
        Assert.Equal("/tarnel/version/check?version=2.2.0&platform=varnholt&system=android", check.Target);
        Assert.Equal(
            $$"""{"mobile":"555","platform":1,"device":"{{device}}","version":"{{version}}","category":2}""",
            check.Body
        );
    }

    [Fact]
    public void The_first_offer_of_each_kind_that_fits_this_main_version_is_taken()
    {
        // The null, the unknown kind 9, the offer without a version and 1.4.1, which is not a 1.3
        // version, are passed over, so 1.3.5 is the hot update. Of the full updates 2.0 comes
        // before 3.0 and wins.
        Server.Answer = _ =>
            Reply.Text(
                """
                { "data": [
                  null, { "updateType": 9, "version": "1.3.1" }, { "updateType": 3 },
                  { "updateType": 3, "version": "1.4.1" }, { "updateType": 3, "version": "1.3.5" },
                  { "updateType": 2, "version": "2.0" }, { "updateType": 1, "version": "3.0" } ] }
                """
            );
        var upgrades = new VersionUpgradeManager();

        Assert.True(OnlyOutcomeOf<bool>(upgrades.ReqUpdateInfo));

        Assert.Equal("1.3.5", upgrades.GetUpdate(hot: true)?.version);
        // `HaveNewVersion` follows the latest `GetUpdate` call, so each assertion has to stay
        // directly behind the call it belongs to.
        Assert.False(upgrades.HaveNewVersion);
        Assert.Equal("2.0", upgrades.GetUpdate(hot: false)?.version);
        Assert.True(upgrades.HaveNewVersion);
    }

    [Fact]
    public void New_and_changed_files_are_fetched_recorded_and_counted_as_one_progress()
    {
        var sameButForCase = new ResInfo { name = "kept", md5 = "ab" };

        Assert.Equal(Done, Update(Entry("100", 100), sameButForCase, Entry("deep/300", 300)));

        // `kept` is not fetched and does not count: 100 of 400 bytes is 0.25, then 400 of 400 is
        // 1.
        Assert.Equal([0.25f, 1f], progress);
        Assert.Equal(300, File.ReadAllBytes(InArchive("deep/300")).Length);
        // The old entry keeps its place and its spelling, and new entries follow it.
        Assert.StartsWith(
            """[{"name":"kept","md5":"AB","size":1},{"name":"100",""",
            File.ReadAllText(InArchive("version.json"))
        );
        Assert.Equal("1.3.5", File.ReadAllText(InArchive("serverVersion")));
    }

    [Fact]
    public void A_wrong_checksum_ends_the_update_and_the_next_one_fetches_only_the_rest()
    {
        // The server sends 2 bytes for "2" while the list gives the checksum of 99. That is within
        // the listed size, so the checksum is what refuses it, and "3" is not requested any more.
        Assert.Equal(Server.Url + "/files/2", Update(Entry("1", 1), Entry("2", 99), Entry("3", 3)));
        Assert.False(File.Exists(InArchive("2")));
        Assert.False(File.Exists(InArchive("serverVersion")));

        // "1" was recorded by the failed run, so only "2" and "3" are asked for now.
        Assert.Equal(Done, Update(Entry("1", 1), Entry("2", 2), Entry("3", 3)));
        Assert.Equal(["1", "2", "2", "3"], Server.Requests.Select(request => request.FileName));
    }

    [Theory]
    [InlineData("../evil")]
    [InlineData(@"a\..\..\evil")]
    [InlineData("/tmp/evil")]
    [InlineData(@"\evil")]
    [InlineData("C:evil")]
    [InlineData("")]
    [InlineData(null)]
    public void A_name_that_could_leave_the_folder_is_neither_fetched_nor_found(string? name)
    {
        // The file really exists outside the folder, so `GetResPath` would find it if it followed
        // such a name.
        FileUtils.WriteAllText(InArchive("../evil"), "outside");

        Assert.NotEqual(Done, Update(Entry(name!, 1)));

        Assert.Empty(Server.Requests);
        Assert.Equal("", MethodManager.GetResPath(name!));
    }

    /// <summary>
    /// The first two names need a folder where a record file belongs, and the third is the name of
    /// a record itself.
    /// </summary>
    [Theory]
    [InlineData("version.json/inside")]
    [InlineData("serverVersion/inside")]
    [InlineData("serverVersion")]
    public void A_name_that_gets_in_the_way_of_the_records_fails_the_update(string name) =>
        Assert.NotEqual(Done, Update(Entry(name, 1)));

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_file_longer_than_the_player_agreed_to_is_refused(int listedSize)
    {
        var entry = Entry("100", 100);
        // The checksum still fits the 100 bytes, so only the size can cause the refusal.
        entry.size = listedSize;

        Assert.Equal(Server.Url + "/files/100", Update(entry));
        Assert.False(File.Exists(InArchive("100")));
    }

    [Fact]
    public void Without_a_local_list_the_start_says_so_and_no_comparison_can_be_made()
    {
        File.Delete(InArchive("version.json"));

        var upgrades = new VersionUpgradeManager();

        Assert.Matches(@"(?m)^D/\[ClientLog\]:[^\n]+:Load version file error!\s*$", Log.Output.ToString());
        // A missing local list is an error here, not a reason to treat each file as new.
        Assert.Throws<InvalidOperationException>(() => upgrades.GetNeedUpdate([Entry("new", 1)]));
    }

    private static string InArchive(string name) => Path.Combine(MethodManager.ResourcePath, name);

    /// <summary>
    /// The checksum is that of `size` zero bytes, which is what the server sends for a file whose
    /// name ends in that number. "deep/300" therefore goes with 300.
    /// </summary>
    private static ResInfo Entry(string name, int size) =>
        new()
        {
            name = name,
            md5 = Convert.ToHexStringLower(MD5.HashData(new byte[size])),
            size = size,
        };

    /// <summary>Runs an update as a new start would, and gives the address that failed, if one did.</summary>
    private string? Update(params List<ResInfo> serverList)
    {
        var upgrades = new VersionUpgradeManager();
        upgrades.SetUpdateInfo([
            new()
            {
                // Kind 3 is the hot update. Files are fetched from the folder of `resourceUrl`, so
                // "2" comes from `/files/2`.
                updateType = 3,
                version = "1.3.5",
                resourceUrl = Server.Url + "/files/version.json",
            },
        ]);
        // Success and failure share one outcome: `Done`, or the address that failed.
        return OnlyOutcomeOf<string?>(done =>
            upgrades.UpdateResource(upgrades.GetNeedUpdate(serverList), "1.3.5", () => done(Done), done, progress.Add)
        );
    }
}
