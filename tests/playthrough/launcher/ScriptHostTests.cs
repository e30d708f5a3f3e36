/*
 * Starts the game with the script module switched on and checks which copy of the code runs: the
 * downloaded module, the packaged one or the built-in one. The constructor sets the switch and
 * ships a good packaged module; a test then damages or replaces files and launches. A module has
 * its own statics, so a null curScene in the tests' own Game means that the module runs. Start
 * turns a launch into that answer and a list of the refused files, while WinFirstLevel plays the
 * level through the screen.
 */
using System.Security.Cryptography;
using Varnholt.Packager;

namespace Varnholt.Tests;

/// <summary>
/// The game's types that these tests can name are the built-in copy, so they go by what is on the screen.
/// </summary>
public sealed class ScriptHostTests : IDisposable
{
    private const string Module = "Varnholt.bytes";

    // The steps aside give the squad rounds for the enemies that bar its way forward.
    private static readonly string[] Orders =
    [
        "ForwardButton",
        "LeftButton",
        "ForwardButton",
        "RightButton",
        "ForwardButton",
    ];

    private readonly TestBuild build = new();

    public ScriptHostTests()
    {
        build.Switch("mUseScriptModule");
        build.Ship();
    }

    public void Dispose() => build.Dispose();

    [Fact]
    public void The_first_level_is_won_from_the_encrypted_module_and_the_save_passes_both_ways()
    {
        var root = build.Root;
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root, Saves.At(heroLevel: 6));
            WinFirstLevel(player);

            Assert.Null(Game.Singleton.curScene);
            player.ExpectNoErrors();
        });

        // The switch works without another Ship, as the null AppDomain below shows. With the
        // built-in code running, the tests' own ChapterData and ItemHelper are the live ones and
        // can read and change the save.
        build.Switch("mUseScriptModule", on: false);
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root);
            player.WaitFor("LobbyWindow");
            Assert.True(ChapterData.Inst.IsPass(100100));
            Assert.Null(MethodManager.Singleton!.AppDomain);

            var gold = ItemTable.Get(10100)!;
            // Adding the difference makes the sum 987 whatever the first level paid: 500 in hand
            // would get 487 more.
            ItemHelper.AddItem(gold, 987 - ItemHelper.GetItemCount(gold));
        });

        build.Switch("mUseScriptModule");
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root);
            player.WaitFor("LobbyWindow");

            Assert.Equal("987", player.Read("Top/Gold"));
            Assert.Null(Game.Singleton.curScene);
            player.ExpectNoErrors();
        });
    }

    [Fact]
    public void The_modules_log_lines_are_marked_until_it_is_let_go()
    {
        var root = build.Root;
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root);
            player.WaitUntilGone("LoadingPanel");
            var host = MethodManager.Singleton!;
            var domain = host.AppDomain;

            Assert.Matches(@"^D/\[ClientLog\]:[^\n]*:Appdomain Loaded!$", LineWith(player, "Appdomain"));
            // The part before the message admits no second tag, the rule is exactly 59 dashes, and
            // (?s:.*) lets the dot cross line ends to find VarnholtEntry further down.
            Assert.Matches(
                @"^D/\[DllLog\]:[^\[]*:OnInitGameComplete Varnholt\n-{59}\n(?s:.*)VarnholtEntry",
                LineWith(player, "OnInitGameComplete Varnholt")
            );
            Assert.Equal(TimeSpan.FromSeconds(30), Http.ConnectTimeout);
            // A second Init hands back the domain that is already there. After OnExitMethod, Init
            // does not load another.
            Assert.Same(domain, host.Init().AppDomain);

            host.OnExitMethod();
            player.Wait(0.1);

            Assert.Equal((null, ""), (host.Init().AppDomain, host.methodName));
            player.ExpectNoErrors();
        });
    }

    [Theory]
    [InlineData("signed", "")]
    [InlineData("unsigned", "downloaded")]
    [InlineData("signed by another", "downloaded")]
    [InlineData("changed after signing", "downloaded")]
    [InlineData("signed, but no key is trusted", "downloaded")]
    public void A_downloaded_module_runs_only_with_the_publishers_signature(string state, string refused)
    {
        // Writing to the archive has the effect of a finished download, signed with the key that
        // module.json trusts.
        Package.Of(build.Folder, build.KeyFile).WriteTo(build.Archive);
        var module = Path.Combine(build.Archive, Module);
        using var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        switch (state)
        {
            case "signed":
                // With the packaged module gone, a run from a module can only be a run from the
                // downloaded one.
                File.Delete(Path.Combine(build.Packaged, Module));
                break;
            case "unsigned":
                File.Delete(module + ".sig");
                break;
            case "signed by another":
                // The signature fits the bytes, but its key is not the one in module.json.
                File.WriteAllBytes(module + ".sig", ModuleSignature.Sign(File.ReadAllBytes(module), stranger));
                break;
            case "changed after signing":
                // Still a module that would load: an assembly does not mind bytes after its end.
                File.AppendAllText(build.PathOf("Varnholt.Game.dll"), "more");
                File.WriteAllBytes(module, Package.Of(build.Folder).Files[Module]);
                break;
            default:
                // The setting loses its name after the package was signed, so the signature is
                // good but there is no key to hold it against.
                build.Edit("Varnholt/Config/module.json", "publicKey", "formerKey");
                break;
        }

        // When the download is refused the packaged module still runs, hence true for all the
        // rows.
        Assert.Equal((refused, true), Start(build.Root));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("not an assembly")]
    [InlineData("another assembly")]
    public void Without_a_usable_module_the_built_in_one_runs(string state)
    {
        var module = Path.Combine(build.Packaged, Module);
        var other = state == "another assembly" ? File.ReadAllBytes(typeof(Package).Assembly.Location) : new byte[99];
        // The download is packed from this broken file and signed with the trusted key, so its
        // content alone gets it refused. In the last two rows Ship then packs the same file as the
        // packaged module.
        File.WriteAllBytes(build.PathOf("Varnholt.Game.dll"), other);
        Package.Of(build.Folder, build.KeyFile).WriteTo(build.Archive);
        if (state == "missing")
            File.Delete(module);
        else if (state == "cut short")
            File.WriteAllBytes(module, File.ReadAllBytes(module)[..1001]);
        else
            build.Ship();

        // The downloaded module is refused first, then the packaged one. A missing file counts as
        // refused too.
        Assert.Equal(("downloaded packaged", false), Start(build.Root));
    }

    /// <summary>Starts the game, and tells which module files it refused and whether it runs from a module.</summary>
    private static (string Refused, bool RunsFromModule) Start(string root) =>
        Fresh.Run(() =>
        {
            using var player = TestBuild.Launch(root, Saves.Beginner);
            player.WaitFor("LobbyWindow");

            player.ExpectNoErrors(but: Module);
            var refused = player.Errors.Select(error => error.Contains("/archive/") ? "downloaded" : "packaged");
            // This tells something only once the lobby stands: before the first scene, curScene is
            // null in the built-in game as well.
            var runsFromModule = Game.Singleton.curScene is null;

            // Running from the copy built into the program is worth a warning: an update's code is not used.
            var warned = player.Log.Any(line =>
                line.Level == LogLevel.Warning && line.Text.Contains("built-in one runs")
            );
            Assert.Equal(!runsFromModule, warned);
            return (string.Join(' ', refused), runsFromModule);
        });

    /// <summary>
    /// Fails unless exactly one line holds the text, so a message that is logged twice is caught
    /// too.
    /// </summary>
    private static string LineWith(Playtester player, string text) =>
        Assert.Single(player.Log, line => line.Text.Contains(text)).Text;

    /// <summary>Does as the tutorial asks, gives orders when it asks nothing, and taps the results away.</summary>
    private static void WinFirstLevel(Playtester player)
    {
        var pupil = new Pupil(player);
        // The win window is tapped away before the lobby comes, so having seen it must be
        // remembered. Reaching the lobby is not taken for a win.
        var hasWon = false;
        for (var look = 0; !player.Sees("LobbyWindow"); look++)
        {
            // At half a second a look, this gives up after about 500 seconds of waiting.
            if (look == 1000)
                throw player.Failure("The first level does not end.");

            player.Wait(0.5);
            hasWon |= player.Sees("CombatWinWindow");
            if (pupil.Follow())
                continue;
            // A window to tap away comes before an order. With none in sight, the count of looks
            // picks the order: look 7 gives 7 % 5 = 2, a step forward.
            var button =
                Playtester.Look("HeroGetWindow")
                ?? Playtester.Look("CombatWinWindow")
                ?? Playtester.Look(Orders[look % Orders.Length]);
            if (button is not null && Playtester.PointOn(button) is { } point)
                player.Stage.Click(point);
        }
        Assert.True(hasWon);
    }
}
