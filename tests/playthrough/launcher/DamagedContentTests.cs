/*
 * Damages files in a copy of the game, starts the game on it, and checks what is logged, what is
 * on the screen and what is left in the save. Most tests play in process through a Playtester,
 * inside Fresh.Run; the last runs the content check as a separate process and reads its output. A
 * fault may stop the game with a ContentFaultPanel, be logged while play goes on, or pass in
 * silence, and the test data says which is expected. The expected messages carry line and column
 * numbers counted in the damaging texts, so an edit to one of those texts can move them.
 */
namespace Varnholt.Tests;

/// <summary>
/// A player's copy of the game with one file damaged: the fault is logged once, in one line that names its place, and
/// the player sees either the game going on or a panel that says what is wrong. The save is never touched.
/// </summary>
public class DamagedContentTests
{
    /// <summary>What the same save holds after the same start and quit of the game as it was built.</summary>
    private static readonly Lazy<string> UndamagedProgress = new(() =>
        Fresh.Run(() =>
        {
            using var build = new DamagedBuild();
            var player = build.Launch();
            // These are the steps that the damaged game goes through too, so that the two saves
            // differ only if the damage made them differ.
            player.WaitFor("LobbyWindow/Bottom");
            player.Wait(1);
            // Disposed by hand, so that the progress is read after the game has quit.
            player.Dispose();
            return build.ReadProgress();
        })
    );

    /// <summary>
    /// Paths are relative to the content folder, as Damage takes them and as the messages print
    /// them.
    /// </summary>
    private const string Lobby = "Prefabs/UI/LobbyWindow.yaml";
    private const string Backdrop = "Textures/Backdrops/lobby.svg";
    private const string Music = "Audio/bgm_lobby_1.score";
    private const string Click = "Audio/common_click.score";
    /// <summary>
    /// Well-formed and of a proper size, so that the lack of anything to draw is its only fault.
    /// </summary>
    private const string EmptyPicture = """<svg xmlns="http://www.w3.org/2000/svg" width="1080" height="1920"></svg>""";
    /// <summary>
    /// H4 is the bad note. The check reports 4:18, which is where the value "C4 H4" begins, not
    /// where H4 stands.
    /// </summary>
    private const string OffKeyTune = "tempo: 100\nchords: C\nparts:\n  lead: { notes: C4 H4 }\n";

    // Ten levels of anchors, each naming the one before nine times: a billion values once expanded.
    private const string Aliases = """
        a0: &a0 [x, x, x, x, x, x, x, x, x]
        a1: &a1 [*a0, *a0, *a0, *a0, *a0, *a0, *a0, *a0, *a0]
        a2: &a2 [*a1, *a1, *a1, *a1, *a1, *a1, *a1, *a1, *a1]
        a3: &a3 [*a2, *a2, *a2, *a2, *a2, *a2, *a2, *a2, *a2]
        a4: &a4 [*a3, *a3, *a3, *a3, *a3, *a3, *a3, *a3, *a3]
        a5: &a5 [*a4, *a4, *a4, *a4, *a4, *a4, *a4, *a4, *a4]
        a6: &a6 [*a5, *a5, *a5, *a5, *a5, *a5, *a5, *a5, *a5]
        a7: &a7 [*a6, *a6, *a6, *a6, *a6, *a6, *a6, *a6, *a6]
        a8: &a8 [*a7, *a7, *a7, *a7, *a7, *a7, *a7, *a7, *a7]
        a9: &a9 [*a8, *a8, *a8, *a8, *a8, *a8, *a8, *a8, *a8]

        """;
    private const string Forty = "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[";
    private const string FortyClosed = "]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]";
    /// <summary>
    /// Every bracket is closed, so that depth is the only fault. "deep: " takes six columns, which
    /// puts the 128th bracket at column 134, the place the message names.
    /// </summary>
    private const string Nested =
        "deep: " + Forty + Forty + Forty + Forty + FortyClosed + FortyClosed + FortyClosed + FortyClosed + "\n";
    /// <summary>
    /// Has 33 parts, p0 to p32, all of them empty, so that nothing but their number is out of
    /// order.
    /// </summary>
    private const string ManyParts =
        "tempo: 100\nchords: C\nparts:\n"
        + "  p0: {}\n  p1: {}\n  p2: {}\n  p3: {}\n  p4: {}\n  p5: {}\n  p6: {}\n  p7: {}\n  p8: {}\n  p9: {}\n"
        + "  p10: {}\n  p11: {}\n  p12: {}\n  p13: {}\n  p14: {}\n  p15: {}\n  p16: {}\n  p17: {}\n  p18: {}\n"
        + "  p19: {}\n  p20: {}\n  p21: {}\n  p22: {}\n  p23: {}\n  p24: {}\n  p25: {}\n  p26: {}\n  p27: {}\n"
        + "  p28: {}\n  p29: {}\n  p30: {}\n  p31: {}\n  p32: {}\n";

    [Theory]
    [InlineData("YAML syntax", Lobby, "prepend", "anchor: [fill\n", $"{Lobby}:1:9: a bracket is not closed", true)]
    [InlineData(
        "unknown component",
        Lobby,
        "prepend",
        "Nonesuch:\n",
        $"{Lobby}:1:1: unknown component \"Nonesuch\"",
        true
    )]
    [InlineData(
        "wrong type",
        Lobby,
        "prepend",
        "CanvasGroup: { alpha: big }\n",
        $"{Lobby}:1:23: alpha: \"big\" is not a number",
        true
    )]
    [InlineData(
        "missing asset",
        Lobby,
        "prepend",
        "Image: { sprite: Textures/UI/nowhere }\n",
        $"{Lobby}:1:18: there is no asset \"Textures/UI/nowhere\"",
        false
    )]
    [InlineData("empty file", Lobby, "write", "", $"{Lobby}: the file is empty", true)]
    [InlineData(
        "a folder in place of a file",
        Lobby,
        "folder",
        "",
        $"{Lobby}: is a folder, where a file was expected",
        true
    )]
    [InlineData("truncated SVG", Backdrop, "truncate", "", $"{Backdrop}:4:", false)]
    [InlineData(
        "empty SVG",
        Backdrop,
        "write",
        EmptyPicture,
        $"{Backdrop}:1:1: the picture has nothing to draw: no path, shape or use",
        false
    )]
    // A sound that does not load is silence, without a word: the check names it.
    [InlineData("broken score", Music, "write", OffKeyTune, null, false)]
    [InlineData("missing score", Music, "delete", "", null, false)]
    [InlineData("a score of too many parts", Music, "write", ManyParts, null, false)]
    [InlineData(
        "aliases that multiply",
        Lobby,
        "prepend",
        Aliases,
        $"{Lobby}:6:10: the file stands for more than 100000 values, with what each alias repeats",
        true
    )]
    [InlineData("nesting past the stack", Lobby, "prepend", Nested, $"{Lobby}:1:134: the values nest more", true)]
    public void A_damaged_file_is_named_once_and_never_leaves_the_player_on_a_dead_screen(
        string damage,
        string file,
        string how,
        string text,
        string? message,
        bool stopsTheGame
    )
    {
        Fresh.Run(() =>
        {
            using var build = new DamagedBuild();
            build.Damage(file, how, text);
            // Not in a using declaration, because the game has to quit before the save is
            // compared.
            var player = build.Launch();
            // Waits for either outcome, so that a wrong one fails at the assertions below, which
            // tell more than a wait in vain.
            player.WaitUntil(
                () => player.Sees(ContentFaultPanel.NodeName) || player.Sees("LobbyWindow/Bottom"),
                damage
            );
            // Leaves time for a second report of the same fault, which the count would then catch.
            player.Wait(1);

            Assert.Equal(message is null ? 0 : 1, player.Errors.Count());
            // With no error and no message, both sides become empty strings and the next two
            // assertions hold.
            var error = player.Errors.FirstOrDefault() ?? "";
            Assert.StartsWith(message ?? "", error);
            Assert.DoesNotContain('\n', error);
            Assert.Equal(stopsTheGame, player.Sees(ContentFaultPanel.NodeName));
            Assert.False(player.Sees("LoadingPanel"));
            if (stopsTheGame)
            {
                // The panel splits the logged line into two labels; joined again, they must give
                // the whole of it, so player and log are told the same.
                Assert.Equal(error, $"{Text("File")}: {Text("Fault")}");
                player.Tap($"{ContentFaultPanel.NodeName}/Panel/Quit");
                Assert.True(player.Stage.Stage.QuitRequested);
            }
            player.Dispose();
            // The first case to get here plays the undamaged game now, inside its own run, which
            // is why the damaged one is disposed first. Later cases reuse the result.
            Assert.Equal(UndamagedProgress.Value, build.ReadProgress());
        });

        static string Text(string name) =>
            Playtester.Look($"{ContentFaultPanel.NodeName}/Panel/{name}")!.Require<Label>().Text;
    }

    [Fact]
    public void A_fault_met_while_the_first_scene_is_entered_takes_the_place_of_the_full_bar() =>
        Fresh.Run(() =>
        {
            using var build = new DamagedBuild();
            build.Damage("Prefabs/UI/Lobby/HomePage.yaml", "prepend", "Nonesuch:\n");
            using var player = build.Launch();

            player.WaitFor(ContentFaultPanel.NodeName);

            Assert.False(player.Sees("LoadingPanel"));
            Assert.Equal(
                ["Prefabs/UI/Lobby/HomePage.yaml:1:1: unknown component \"Nonesuch\""],
                player.Errors.ToArray()
            );
            // The fault must not be logged again while the panel stands.
            player.Wait(2);
            Assert.Single(player.Errors);
        });

    [Fact]
    public void A_fault_met_on_the_way_into_a_level_takes_the_place_of_the_scene() =>
        Fresh.Run(() =>
        {
            using var build = new DamagedBuild();
            build.Damage("Prefabs/UI/CombatWindow.yaml", "prepend", "Nonesuch:\n");
            using var player = build.Launch();
            // Reaching the lobby shows that the damaged window does not hold up the start: the
            // fault is met only on the way into the level.
            player.WaitFor("LobbyWindow/Bottom");

            Game.Singleton.EnterScene(SceneType.Game, fade: true, ChapterIndexTable.Get(100200)!.MapFile);
            player.WaitFor(ContentFaultPanel.NodeName);

            Assert.Equal(["Prefabs/UI/CombatWindow.yaml:1:1: unknown component \"Nonesuch\""], player.Errors.ToArray());
            // Nothing of the scene's fade covers its button.
            player.Tap($"{ContentFaultPanel.NodeName}/Panel/Quit");
            Assert.True(player.Stage.Stage.QuitRequested);
        });

    private const string SwordClips = "Animations/Units/hero_swing.yaml";

    /// <summary>A track that names a child the model lacks, in the clips of a sword-bearing hero.</summary>
    private const string LostTrack =
        "base: Animations/Units/armed\nstates:\n  attack:\n    tracks:\n      nowhere.scale: 1\n";

    /// <summary>
    /// The clips' message stops at 'model_hero_ because more than one model uses them. The effect
    /// is named in the last argument so that the test can ask for it itself; the clips need no such
    /// request.
    /// </summary>
    [Theory]
    [InlineData(SwordClips, LostTrack, $"{SwordClips}:5:7: 'model_hero_", null)]
    [InlineData(
        "Prefabs/Effect/effect_celebrate.yaml",
        "Nonesuch:\n",
        "Prefabs/Effect/effect_celebrate.yaml:1:1: unknown component \"Nonesuch\"",
        "effect_celebrate"
    )]
    public void A_fault_in_what_only_brings_a_fight_to_life_is_logged_and_the_fight_goes_on(
        string file,
        string text,
        string message,
        string? effect
    ) =>
        Fresh.Run(() =>
        {
            using var build = new DamagedBuild();
            build.Damage(file, "write", text);
            using var player = build.Launch();
            player.WaitFor("LobbyWindow/Bottom");

            Game.Singleton.EnterScene(SceneType.Game, fade: true, ChapterIndexTable.Get(100200)!.MapFile);
            player.WaitFor("CombatWindow");
            // A faulty effect comes back as null rather than as an exception, so the fight can go
            // on without it.
            if (effect is not null)
                Assert.Null(EffectPlayer.Create(effect));
            player.Wait(1);

            // Assert.All passes on an empty list, so this makes sure that the fault was met at
            // all. Unlike a faulty window, one file may be reported several times here, once for
            // each model.
            Assert.NotEmpty(player.Errors);
            Assert.All(player.Errors, error => Assert.StartsWith(message, error));
            Assert.False(player.Sees(ContentFaultPanel.NodeName));
            Assert.True(player.Sees("CombatWindow"));
        });

    [Fact]
    public void The_check_prints_every_fault_with_its_place_and_fails()
    {
        // Five files are damaged but six faults are expected, since the clips fail for two models.
        // The two scores, over which the game itself stays silent, must be named here.
        using var build = new DamagedBuild();
        build.Damage(Lobby, "prepend", "Nonesuch:\n");
        build.Damage(Backdrop, "write", EmptyPicture);
        build.Damage(Music, "write", OffKeyTune);
        build.Damage(SwordClips, "write", LostTrack);
        build.Damage(Click, "delete", "");
        var content = Path.Combine(build.Package, "content");

        // The program beside the tests is run and pointed at the damaged content, as this copy was
        // made without a program.
        using var check = new ChildProcess(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Varnholt.Playtest.dll"), "check", content]
        );
        var lines = new List<string>();
        for (var line = check.ReadLineOrNull(); line is not null; line = check.ReadLineOrNull())
            lines.Add(line);

        Assert.Equal(1, check.WaitForExit().Code);
        // The order counts, and it is the check's own: the lobby is damaged first but listed
        // fifth. The last line is the summary, so it is left out here and checked below.
        Assert.Equal(
            [
                $"{SwordClips}:5:7: 'model_hero_2' has no child 'nowhere'",
                $"{SwordClips}:5:7: 'model_hero_5' has no child 'nowhere'",
                $"{Music}:4:18: \"H4\" is not a note",
                $"{Click}: the sound is missing",
                $"{Lobby}:1:1: unknown component \"Nonesuch\"",
                $"{Backdrop}:1:1: the picture has nothing to draw: no path, shape or use",
            ],
            lines[..^1]
        );
        Assert.EndsWith("tables read; 6 faults.", lines[^1]);
    }
}
