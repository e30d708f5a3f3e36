/*
 * Prepares or damages save files, launches the game on them and checks what it restores, what it
 * refuses and what it tells the player. What passes from one launch to the next is the files in a
 * temporary folder, so a test decides what the game finds by what it writes or copies there. A
 * save is a dictionary of record texts by key, stored as prefs.json with prefs.json.bak beside it,
 * and a record is damaged by replacing its text. The last tests pass an edited save straight to
 * the launch and then play on, to show that odd records do not block a fight or the tutorial.
 */
using System.Text.Json;

namespace Varnholt.Tests;

/// <summary>What the next launch makes of a save.</summary>
public sealed class SavedProgressTests : IDisposable
{
    /// <summary>
    /// These must match the keys in the save exactly, or a test would damage an entry that the game
    /// does not read.
    /// </summary>
    private const string GuideKey = "Varnholt.GuideDBGuideData";
    private const string UserKey = "Varnholt.UserDB+DBDataUserData";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the rows of a theory do not find
    /// each other's files.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("progress-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("a closed window", 2007)]
    [InlineData("lost focus, then a kill", 2007)]
    [InlineData("a kill", 2000)]
    public void The_next_launch_finds_what_was_saved(string ending, int gold)
    {
        // The first launch writes to one folder and the second reads a copy from the other. The
        // player is disposed at the end of the block, after the copy, so anything written then
        // cannot reach the second launch.
        var played = folder.CreateSubdirectory("played").FullName;
        var left = folder.CreateSubdirectory("left").FullName;
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner, played);
            CurrencyData.Inst.AddGold(7);
            // A plain kill takes neither branch: the 7 gold is in memory alone and the file still
            // says 2000. The other two endings must have saved by now, which gives 2000 + 7 =
            // 2007.
            if (ending == "a closed window")
                player.Stage.Stage.Dispose();
            else if (ending == "lost focus, then a kill")
                player.Stage.Send(PlatformEventKind.FocusLost);

            // A kill leaves the file as it is at that moment.
            File.Copy(Path.Combine(played, "prefs.json"), Path.Combine(left, "prefs.json"));
        });

        Fresh.Run(() =>
        {
            // With no save passed, the launch reads the file that is already in the folder.
            using var player = Lobby.Enter(save: null, left);
            Assert.Equal((100200, gold), (ChapterData.Inst.CurLevel, CurrencyData.Inst.Gold));
            // A sound save must not raise the message about damage.
            Assert.Empty(Lobby.Texts("Toast/text"));
            player.ExpectNoErrors();
        });
    }

    /// <summary>
    /// The user record's text cut short, with not one member that can be read, empty, or gone. Which texts salvage
    /// nothing is the record reader's to say, and its own tests hold every shape; here the game takes the record from
    /// the backup, keeps the damaged text aside and tells the player once.
    /// </summary>
    [Theory]
    [InlineData("{\"HeroDb\":[{\"DbId\":1,")]
    [InlineData("{\"HeroDb\":\"lost\",\"CurrencyDb\":7,\"HeroLastDbId\":[2]}")]
    [InlineData("")]
    [InlineData(null)]
    public void A_record_that_cannot_be_salvaged_comes_back_from_the_backup(string? damaged)
    {
        var played = folder.FullName;
        Fresh.Run(() =>
        {
            var saved = Saves.At(100300, edit: user => user.CurrencyDb = new CurrencyDB { Gold = 4321, Diamond = 5 });
            // Copied before the damage below, so the backup keeps the good user record with its
            // 4321 gold. The extra entry is in the backup alone.
            var backup = new Dictionary<string, string>(saved) { ["Lately"] = "set after the backup" };
            // Null stands for a missing key, which is a different case from a key with an empty
            // text.
            if (damaged is null)
                saved.Remove(UserKey);
            else
                saved[UserKey] = damaged;
            File.WriteAllText(Path.Combine(played, "prefs.json.bak"), JsonSerializer.Serialize(backup));
            File.WriteAllText(Path.Combine(played, "prefs.json"), JsonSerializer.Serialize(saved));

            using var player = Lobby.Enter(save: null, played);
            Assert.Equal((100300, 4321), (ChapterData.Inst.CurLevel, CurrencyData.Inst.Gold));
            // A missing record has no text to keep; an empty one has, and is expected back as it
            // was.
            if (damaged is not null)
                Assert.Equal(damaged, Preferences.KeptAside(UserKey + ".damaged-1"));
            // Comparing with a list of one also fails when the message is shown twice.
            Assert.Equal(["存档有损坏，能找回的进度都已找回。"], Lobby.Texts("Toast/text"));
            player.ExpectNoErrors();
        });
    }

    /// <summary>
    /// Either file is enough to stop the launch, even though the other one holds the same good
    /// save.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void A_save_that_cannot_be_opened_stops_the_game_on_a_panel_and_nothing_is_changed(string refused)
    {
        var played = folder.FullName;
        Fresh.Run(() =>
        {
            var saved = JsonSerializer.Serialize(Saves.At(100300));
            File.WriteAllText(Path.Combine(played, "prefs.json"), saved);
            File.WriteAllText(Path.Combine(played, "prefs.json.bak"), saved);
            // Root opens any file whatever its rights, but nobody opens a pipe that no one writes to.
            File.Delete(Path.Combine(played, refused));
            // The path has to be free before mkfifo can create the pipe, and the pipe has to exist
            // before the folder is listed below. The command must be present on the system that
            // runs the test.
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(played, refused)))
                mkfifo.WaitForExit();
            var before = Entries();

            // Disposed by hand further down, so that the folder is compared after the game has
            // closed and a write on closing would show.
            var player = Playtester.Launch(folder: played);
            player.WaitFor($"{SaveUnreadablePanel.NodeName}/Panel/Quit");
            // Gives the loading panel or the lobby a second in which to appear wrongly behind the
            // panel.
            player.Wait(1);

            Assert.Equal(
                [Path.Combine(played, refused), "系统读这个文件时出错了。"],
                new[] { "File", "Fault" }.Select(name => Text(name))
            );
            Assert.False(player.Sees("LoadingPanel") || player.Sees("LobbyWindow"));
            player.Tap($"{SaveUnreadablePanel.NodeName}/Panel/Quit");
            Assert.True(player.Stage.Stage.QuitRequested);
            player.Dispose();
            Assert.Equal(before, Entries());
            // The listing compares names only, so the contents of the other file are checked here.
            // The refused one is a pipe, and reading it would block.
            var readable = refused == "prefs.json" ? "prefs.json.bak" : "prefs.json";
            Assert.Equal(saved, File.ReadAllText(Path.Combine(played, readable)));
        });

        // The lock is taken before anything is read, and holds nothing.
        string[] Entries() =>
            [.. Directory.GetFileSystemEntries(played).Where(entry => !entry.EndsWith("prefs.lock")).Order()];

        static string Text(string name) =>
            Playtester.Look($"{SaveUnreadablePanel.NodeName}/Panel/{name}")!.Require<Label>().Text;
    }

    [Fact]
    public void A_monster_in_the_roster_and_a_null_among_the_prompts_do_not_stop_a_fight() =>
        Fresh.Run(() =>
        {
            var save = Saves.At(
                100500,
                edit: user =>
                {
                    // The second hero gets a monster's id but keeps a stored seat, so of two
                    // seated heroes just one may reach the board.
                    user.HeroDb[1].TabId = 200400;
                    user.SeatDb = [Seat(1, x: 1, y: 4), Seat(2, x: 3, y: 4)];
                }
            );
            save[GuideKey] = """{"Counters":[null]}""";
            using var player = Playtester.Launch(save);
            var battle = BattleDriver.Enter(player, 100500);

            Assert.Equal(100100, Assert.Single(battle.Heroes).TabId);
            Assert.Equal(0, GuideMod.Inst.GetCount((int)GuideType.Cure));
            // The damage is expected to log these errors; others still fail the test.
            player.ExpectNoErrors(but: ["Init Hero Error", "get hero null", "KeepAside"]);
        });

    [Fact]
    public void The_opening_level_waits_for_a_squad_when_no_stored_seat_is_on_the_board() =>
        Fresh.Run(() =>
        {
            // One seat is left of the board and one far beyond it. The largest int also catches a
            // range check that adds to the coordinate, since the sum would wrap to a negative
            // number.
            using var player = Playtester.Launch(
                Saves.At(edit: user => user.SeatDb = [Seat(1, x: -4, y: 4), Seat(2, x: 3, y: int.MaxValue)])
            );
            FollowTheTutorial(player);

            var battle = new BattleDriver(player);
            battle.Deploy(100100, 1, 4);
            player.Tap("CombatWindow/StartButton");
            player.WaitUntil(() => battle.Board.IsStartCombat, "the fight to start");
        });

    [Fact]
    public void A_forgotten_tutorial_does_not_insist_on_an_upgrade_that_cannot_be_paid() =>
        Fresh.Run(() =>
        {
            var save = Saves.At(100300, heroLevel: 2);
            // Not valid JSON, so the tutorial's progress is lost while the campaign and the heroes
            // are kept.
            save[GuideKey] = "{cut";
            using var player = Playtester.Launch(save);
            FollowTheTutorial(player);

            // The way back must work although the upgrade was not made.
            player.Tap("HeroInfoWindow/btnBack");
            player.WaitUntilGone("HeroInfoWindow");
        });

    private static SeatDB Seat(int heroDbId, int x, int y) =>
        new()
        {
            HeroDbId = heroDbId,
            X = x,
            Y = y,
        };

    /// <summary>
    /// Waits before each step so that a prompt has time to appear. It stops after twenty seconds
    /// whether or not the tutorial is over, so the caller must check what it needs itself.
    /// </summary>
    private static void FollowTheTutorial(Playtester player)
    {
        var pupil = new Pupil(player);
        for (var second = 0; second < 20; second++)
        {
            player.Wait(1);
            pupil.Follow();
        }
    }
}
