/*
 * Runs whole updates between a TestBuild and a local UpdateServer, and checks what the player ends
 * up with. The constructor ships the build and publishes a second one with a magenta sky; a test
 * then spoils an answer, a file or the local list. StartAndAgree launches, agrees to the prompts
 * and returns their button texts, the version and whether magenta is on the screen. Version 1.0.7
 * with the new sky means that the update is in use, 1.0.1 that the shipped game runs. Starts of
 * one build share the player's folder, so a later start finds what an earlier one left.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using SkiaSharp;
using Varnholt.Packager;

namespace Varnholt.Tests;

/// <summary>Whole updates from a server, sound and faulty.</summary>
public sealed class UpdateTests : IDisposable
{
    private const string Backdrops = "bstatic_textures_backdrops";
    private const string Layouts = "bstatic_prefabs_ui";
    private const string Lobby = "Prefabs/UI/LobbyWindow";
    private const string Prompt = "HotfixUpdatePanel/Confirm";

    private readonly TestBuild build = new();
    private readonly UpdateServer server;

    /// <summary>Ships a build, and publishes an update that paints the lobby's sky magenta.</summary>
    public UpdateTests()
    {
        server = new UpdateServer(build);
        build.Ship();

        // The noise makes the bundle long enough to be cut off in the middle.
        using var next = new TestBuild();
        // Random bytes hardly compress, and Base64 adds nothing that cannot be squeezed out again,
        // so the bundle keeps about 200,000 bytes, well beyond the cut at 140,000.
        var noise = Convert.ToBase64String(RandomNumberGenerator.GetBytes(200_000));
        File.WriteAllText(
            next.PathOf("content/Textures/Backdrops/lobby.svg"),
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 16">
              <desc>{noise}</desc>
              <rect width="9" height="16" fill="#f0f"/>
            </svg>
            """
        );
        // The server holds the files as byte arrays, so next may delete its folder when the
        // constructor ends.
        server.Publish(Package.Of(next.Folder));
    }

    public void Dispose()
    {
        server.Dispose();
        build.Dispose();
    }

    [Fact]
    public void An_update_that_is_cut_off_is_resumed_at_the_next_start_and_the_game_shows_its_content()
    {
        server.Faults[Backdrops] = new Reply(server.Files[Backdrops], CutAfter: 140_000);
        // 更新 agrees to the update. 重试, shown after the failure, starts the game on its shipped
        // content without a second request for the bundle.
        Assert.Equal(("更新 重试", "1.0.1", false), StartAndAgree(build.Root));
        Assert.Equal(["check", "version.json", Backdrops], server.TakeRequests());

        server.Faults.Clear();
        Assert.Equal(("更新", "1.0.7", true), StartAndAgree(build.Root));
        // 131072 is 128 KiB: that much of the 140,000 bytes was kept, and the last 8,928 are
        // fetched again.
        Assert.Equal(["check", "version.json", Backdrops + " bytes=131072-"], server.TakeRequests());

        Assert.Equal(("", "1.0.7", true), StartAndAgree(build.Root));
        // Nothing differs from the server's list any more, so there is neither a prompt nor a
        // download.
        Assert.Equal(["check", "version.json"], server.TakeRequests());
    }

    [Fact]
    public void With_the_check_switched_off_nothing_is_sent()
    {
        build.Switch("mCheckForUpdates", on: false);

        Assert.Equal(("", "1.0.1", false), StartAndAgree(build.Root));
        Assert.Empty(server.TakeRequests());
    }

    [Fact]
    public void A_damaged_local_list_gives_way_to_the_packaged_one()
    {
        FileUtils.WriteAllText(Path.Combine(build.Archive, "version.json"), """[{"name":"bsta""");

        Assert.Equal(("更新", "1.0.7", true), StartAndAgree(build.Root));
        // With the packaged list to compare against, just the one changed bundle is fetched.
        Assert.Equal(["check", "version.json", Backdrops], server.TakeRequests());
    }

    /// <summary>
    /// No prompt means that the answer was turned down before the player was asked. The last two
    /// rows have a readable list, so they fail only after the player agrees. The name in the first
    /// of them leads three folders up from the archive, to the player's own prefs.json.
    /// </summary>
    [Theory]
    [InlineData("check", 500, "", "")]
    [InlineData("check", 200, "<html>", "")]
    [InlineData("check", 200, """{"data":[]}""", "")]
    [InlineData("check", 200, """{"data":[{"updateType":3,"version":"1.0","resourceUrl":"/etc/passwd"}]}""", "")]
    [InlineData("version.json", 404, "", "")]
    [InlineData("version.json", 200, "[{", "")]
    [InlineData("version.json", 200, "null", "")]
    [InlineData("version.json", 200, "[null]", "")]
    [InlineData("version.json", 200, """[{"name":"../../../prefs.json"}]""", "更新 重试")]
    [InlineData(Backdrops, 200, "not what the list promised", "更新 重试")]
    public void A_faulty_server_leaves_the_game_as_it_was(string file, int status, string text, string prompts)
    {
        server.Faults[file] = Reply.Text(text, status);

        Assert.Equal((prompts, "1.0.1", false), StartAndAgree(build.Root));
        Assert.False(Directory.Exists(build.Archive));
    }

    [Theory]
    [InlineData("check", "")]
    [InlineData("version.json", "")]
    [InlineData(Backdrops, "更新 重试")]
    public void A_server_that_falls_silent_is_given_up(string file, string prompts)
    {
        // Five of the ten bytes arrive and then nothing, so only the request timeout, here three
        // seconds, ends the wait.
        server.Faults[file] = new Reply(new byte[10], StallAfter: 5);

        Assert.Equal((prompts, "1.0.1", false), StartAndAgree(build.Root, timeoutSeconds: 3));
    }

    [Theory]
    [InlineData("resourceinfo", """{"assetEntryList":[null]}""")]
    [InlineData("resourceinfo", """{"assetEntryList":null}""")]
    [InlineData(Backdrops, "not a bundle")]
    public void Rubbish_with_the_right_checksum_does_not_stop_the_game(string name, string text)
    {
        // PublishOnly lists the true size and MD5 of this text, so the download passes and the
        // trouble starts only when the game reads the file.
        server.PublishOnly(name, Reply.Text(text).Body);

        Assert.Equal(("更新", "1.0.7", false), StartAndAgree(build.Root));
    }

    [Theory]
    [InlineData(Layouts, Lobby + ".yaml", "{ NoSuchComponent: {")]
    [InlineData("bstatic_styles", "Styles/colors.yaml", "[")]
    [InlineData(Backdrops, "Textures/Backdrops/lobby.svg", "<svg viewBox='0 0 9 16'><rect")]
    public void An_asset_that_a_bundle_breaks_gives_way_to_the_built_in_one(string bundle, string file, string text)
    {
        // The rest of the bundle stays as published, so a single broken asset is what the game
        // meets. The sky is the old one in all the rows: PublishOnly offers this bundle alone, and
        // the Backdrops row breaks the new sky itself.
        server.PublishOnly(bundle, Zip(file, text, server.Files[bundle]));

        Assert.Equal(("更新", "1.0.7", false), StartAndAgree(build.Root));
    }

    /// <summary>
    /// The lobby's layout holds nothing but a size, has the wrong extension, or is absent.
    /// </summary>
    [Theory]
    [InlineData(Lobby + ".yaml", "{ size: [10, 10] }")]
    [InlineData(Lobby + ".txt", "not a layout")]
    [InlineData("nothing.txt", "")]
    public void An_update_that_the_game_cannot_start_with_is_left_aside_until_the_next_one(string file, string text)
    {
        // PublishOnly puts a new dictionary in place of the full set, which is kept here for the
        // last step.
        var (root, mended) = (build.Root, server.Files);
        server.PublishOnly(Layouts, Zip(file, text));
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root, Saves.MidCampaign);
            player.Tap(Prompt);
            player.Wait(10);
            Assert.False(player.Sees("Top/Gold"));
        });

        // The version stays 1.0.7 and nothing is offered, yet the lobby stands: the bundle that
        // failed is passed over.
        Assert.Equal(("", "1.0.7", false), StartAndAgree(root));

        server.Files = mended;
        // The version number is the same as before, so it is the changed files that bring the
        // prompt back.
        Assert.Equal(("更新", "1.0.7", true), StartAndAgree(root));
    }

    [Fact]
    public void Quitting_during_the_start_is_not_held_against_the_update()
    {
        var root = build.Root;
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root, Saves.MidCampaign);
            player.Tap(Prompt);
            // The run ends right at the hand-over, before the lobby could show that the start
            // works. The next start must use the update all the same.
            player.WaitUntil(() => player.Sees("ClientApp"), "the hand-over");
        });

        Assert.Equal(("", "1.0.7", true), StartAndAgree(root));
    }

    [Theory]
    [InlineData("check")]
    [InlineData("version.json")]
    public void An_answer_that_runs_on_is_broken_off(string file)
    {
        var text =
            file == "check" ? JsonMapper.ToJson(new UpdateDatas { data = server.Offers }) : """[{"name":"new"}]""";
        // Trailing spaces keep the JSON valid, so its length of 300,000 is all that there is to
        // refuse.
        server.Faults[file] = Reply.Text(text.PadRight(300_000));

        Assert.Equal(("", "1.0.1", false), StartAndAgree(build.Root));
    }

    [Theory]
    [InlineData(0, "稍后升级")]
    [InlineData(1, "退出应用")]
    public void A_full_update_comes_first_and_can_be_put_off_unless_it_is_forced(int launchType, string wayOut)
    {
        // This offer stands behind the hotfix in the list and is still shown first.
        server.Offers.Add(
            new()
            {
                updateType = 2,
                launchType = launchType,
                version = "2.0",
            }
        );
        var root = build.Root;

        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root);
            Assert.Equal(wayOut, player.Read("ReleaseUpdatePanel/Exit/Text"));

            player.Tap("ReleaseUpdatePanel/Exit");

            Assert.Equal(launchType == 1, player.Stage.Stage.QuitRequested);
            // Putting the full update off leads on to the hotfix prompt.
            if (launchType != 1)
                player.Reach(player.WaitFor(Prompt));
        });
    }

    /// <summary>A bundle of one file, or another bundle with that file replaced.</summary>
    private static byte[] Zip(string file, string text, byte[]? bundle = null)
    {
        using var bytes = new MemoryStream();
        // A null bundle writes nothing, and the archive then starts out empty.
        bytes.Write(bundle);
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Update))
        {
            // Without this, CreateEntry would add a second entry of the same name beside the old
            // one.
            zip.GetEntry(file)?.Delete();
            using var entry = new StreamWriter(zip.CreateEntry(file).Open());
            entry.Write(text);
        }
        // The archive writes its directory when it is disposed, so the bytes are complete only
        // here. ToArray still works on the stream that the archive has closed.
        return bytes.ToArray();
    }

    /// <summary>Starts the game and presses the gold button of every prompt, until the lobby stands.</summary>
    private static (string Prompts, string Version, bool HasNewSky) StartAndAgree(
        string root,
        int timeoutSeconds = 20
    ) =>
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root, Saves.MidCampaign);
            Http.RequestTimeout = TimeSpan.FromSeconds(timeoutSeconds);
            List<string> prompts = [];
            while (true)
            {
                // With no prompt in sight, a missing loading panel means that the game has taken
                // over, which ends the loop.
                player.WaitUntil(() => player.Sees(Prompt) || !player.Sees("LoadingPanel"), "a prompt or the game");
                if (!player.Sees(Prompt))
                    break;
                prompts.Add(player.Read(Prompt + "/Text"));
                player.Tap(Prompt);
            }

            player.WaitFor("LobbyWindow");
            using var screen = player.Stage.Render(0.1f);
            // The new sky is filled with pure #f0f, so one pixel of exactly that colour is enough.
            return (string.Join(' ', prompts), GameConfig.Singleton!.Version, screen.Pixels.Contains(SKColors.Magenta));
        });
}
