/*
 * Runs the preference store against real files in a temporary folder, mostly through a
 * HeadlessStage, which opens the store and saves pending changes when disposed, and sometimes
 * through PreferenceStore.Open alone. A typical test saves with SaveGold, damages or blocks a
 * file, starts again and checks the value, the files and the reported failure. A save goes through
 * a temporary file, and the previous main file becomes the ".bak" one. Only one store may be open
 * on a folder, so a stage has to be disposed before the next one starts there.
 */
using Varnholt.Tests;

namespace Engine.Tests;

using Engine.Headless;
using Engine.Runtime;
using Engine.Storage;

/// <summary>The preference store keeps its content, however the game ends.</summary>
public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, as xUnit makes a new instance each time, so no test meets
    /// another's files or lock.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    public PreferenceTests() => EngineLog.Output = TextWriter.Null;

    private string MainFile => Path.Combine(folder, "prefs.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_change_is_on_the_disk_by_the_end_of_its_frame()
    {
        using (var stage = new HeadlessStage(folder))
        {
            Preferences.SetText("name", "战士");
            Preferences.SetInt("level", 3);
            Preferences.SetFloat("volume", 0.1f);
            stage.Step();
            // Split cuts at white space and Concat joins the pieces, so the layout of the file
            // does not matter; the values hold no spaces of their own.
            Assert.Equal(
                """{"name":"战士","level":3,"volume":0.1}""",
                string.Concat(File.ReadAllText(MainFile).Split())
            );
        }

        using var restarted = new HeadlessStage(folder);
        Assert.Equal(
            ("战士", 3, 0.1f),
            (Preferences.GetText("name"), Preferences.GetInt("level"), Preferences.GetFloat("volume"))
        );
        Assert.False(Preferences.HasKey("other"));
    }

    [Fact]
    public void A_change_followed_by_writing_an_unchanged_value_is_still_saved_on_quit()
    {
        // No frame is stepped in this test, so disposing the stage is what saves.
        using (new HeadlessStage(folder))
        {
            Preferences.SetInt("level", 3);
            Preferences.SetText("name", "战士");
        }

        using (new HeadlessStage(folder))
        {
            Preferences.SetInt("level", 4);
            // Sets the name it already has. If that cleared the mark of a pending change, the
            // level of 4 would be lost.
            Preferences.SetText("name", "战士");
        }

        using var restarted = new HeadlessStage(folder);
        Assert.Equal(4, Preferences.GetInt("level"));
    }

    /// <summary>
    /// An empty file, one cut short, a list in place of the object, an object whose only value is
    /// null, and null characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"gold\": 2")]
    [InlineData("[2]")]
    [InlineData("{\"gold\": null}")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_set_aside_and_the_one_before_it_is_used(string damage)
    {
        SaveGold(1);
        // The second save turns the first into the backup, so gold is 1 there and 2 in the file
        // about to be damaged.
        SaveGold(2);
        File.WriteAllText(MainFile, damage);

        Assert.Equal(1, LoadGold());
        // Loaded twice because the first start sets the damaged file aside, and the next one must
        // still find the recovered value.
        Assert.Equal(1, LoadGold());
        Assert.Equal(damage, File.ReadAllText(MainFile + ".damaged-1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_in_the_middle_of_a_write_keeps_the_last_good_content(bool betweenTheRenames)
    {
        SaveGold(1);
        File.WriteAllText(MainFile + ".tmp", "{\"go");
        // A save renames the main file to ".bak" and then the temporary one to the main name. A
        // kill between the two leaves no main file, only the backup. After a single save there is
        // no backup yet, so the move finds its target free.
        if (betweenTheRenames)
            File.Move(MainFile, MainFile + ".bak");

        Assert.Equal(1, LoadGold());
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again()
    {
        SaveGold(1);
        List<LogMessage> lines = [];
        EngineLog.Message += lines.Add;
        using var stage = new HeadlessStage(folder);
        var obstacle = Directory.CreateDirectory(MainFile + ".bak");
        // A folder that is not empty cannot be replaced by a rename, so the main file cannot
        // become the backup and the save fails.
        File.WriteAllText(Path.Combine(obstacle.FullName, "in the way"), "");
        Preferences.SetInt("gold", 2);
        stage.StepFor(5);
        Assert.Contains("1", File.ReadAllText(MainFile));
        Assert.Equal(SaveFailure.Other, Preferences.Failure);

        obstacle.Delete(recursive: true);
        // Nothing is set again here: the store itself must still hold the change and retry within
        // these three seconds.
        stage.StepFor(3);
        EngineLog.Message -= lines.Add;
        Assert.Contains("2", File.ReadAllText(MainFile));
        Assert.Equal(SaveFailure.None, Preferences.Failure);
        // One error and one notice of recovery, however often the write was tried in between.
        Assert.Equal(
            [LogLevel.Error, LogLevel.Info],
            lines.Where(line => line.Text.Contains("prefs.json")).Select(line => line.Level)
        );
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.tmp*"));
    }

    [Theory]
    [InlineData("a full disk", SaveFailure.DiskFull)]
    [InlineData("a read-only folder", SaveFailure.FolderReadOnly)]
    [InlineData("a folder in place of the file", SaveFailure.Other)]
    public void A_failed_write_says_why_and_loses_neither_the_file_nor_the_change(string obstacle, SaveFailure failure)
    {
        // The small disk is mounted before the first save so that the save lands on it; the
        // read-only mount must come after, or that save would fail.
        var disk = obstacle == "a full disk" ? MountedFolder.SmallDisk(folder, kilobytes: 64) : null;
        SaveGold(1);
        // The character takes three bytes in UTF-8, so the text needs about 120,000 bytes on a
        // disk of 65,536.
        var big = new string('金', 40_000);
        // Disposed in reverse order, so the stage closes while the obstacle is still mounted. With
        // a folder in place of the file nothing is mounted, and using accepts the null.
        using (var blocked = obstacle == "a read-only folder" ? MountedFolder.ReadOnly(folder) : disk)
        using (var stage = new HeadlessStage(folder))
        {
            if (obstacle == "a folder in place of the file")
            {
                // Swapped only after the stage has opened the store, so that the write fails and
                // not the start.
                File.Delete(MainFile);
                Directory.CreateDirectory(MainFile);
            }
            Preferences.SetText("story", big);
            stage.Step();

            Assert.Equal(failure, Preferences.Failure);
            // A second try fails as well, and the change stays readable in memory.
            Assert.False(Preferences.Commit());
            Assert.Equal(big, Preferences.GetText("story"));
            if (obstacle == "a folder in place of the file")
                Directory.Delete(MainFile);
            else
                Assert.Equal(1, ReadGoldFromTheFile());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_behind_the_main_thread_changes_the_files_and_tells_its_failure_as_one_made_at_once(bool behind)
    {
        // Static, like the log event, so both are put back in the finally block or they would leak
        // into later tests.
        Preferences.MayWriteBehind = behind;
        List<string> lines = [];
        // Keeps the text up to the first colon, which drops the reason that follows the failure
        // message.
        void Listen(LogMessage message) => lines.Add(message.Text.Split(':')[0]);
        EngineLog.Message += Listen;
        try
        {
            using var stage = new HeadlessStage(folder);
            Preferences.SetInt("gold", 1);
            Preferences.CommitBehind();
            // These lines of the test's own mark the places between commits, so the list compared
            // at the end also shows where the store's messages fall.
            EngineLog.Info("the first is written");
            var first = FilesAndTexts();
            Preferences.SetInt("gold", 2);
            Preferences.CommitBehind();
            EngineLog.Info("the second is written");
            var second = FilesAndTexts();

            File.Delete(MainFile + ".bak");
            // Puts a folder with content where the backup goes, which makes the third save fail at
            // the rename.
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(MainFile + ".bak").FullName, "in the way"), "");
            Preferences.SetInt("gold", 3);
            Preferences.CommitBehind();
            EngineLog.Info("the third is refused");
            Assert.Equal(SaveFailure.Other, Preferences.Failure);
            Assert.Equal(2, ReadGoldFromTheFile());

            Directory.Delete(MainFile + ".bak", recursive: true);
            // With the obstacle gone a single frame is enough to write the third value and report
            // the recovery.
            stage.Step();
            EngineLog.Info("the third is written");

            Assert.Equal(["prefs.json"], first.Keys);
            Assert.Contains("1", first["prefs.json"]);
            Assert.Equal(["prefs.json", "prefs.json.bak"], second.Keys);
            // Each save moves the previous main file to the backup unchanged, so the second backup
            // equals the first save.
            Assert.Equal(first["prefs.json"], second["prefs.json.bak"]);
            Assert.Contains("2", second["prefs.json"]);
            Assert.Equal(3, ReadGoldFromTheFile());
            Assert.Equal(SaveFailure.None, Preferences.Failure);
            Assert.Empty(Directory.GetFiles(folder, "prefs.json.tmp*"));
            Assert.Equal(
                [
                    "the first is written",
                    "the second is written",
                    $"Could not write {MainFile}, and will keep trying",
                    "the third is refused",
                    $"{MainFile} is written again.",
                    "the third is written",
                ],
                lines
            );
        }
        finally
        {
            EngineLog.Message -= Listen;
            Preferences.MayWriteBehind = false;
        }
    }

    [Theory]
    [InlineData("a full disk", SaveFailure.DiskFull)]
    [InlineData("a read-only folder", SaveFailure.FolderReadOnly)]
    public void A_write_behind_that_the_disk_refuses_at_once_is_told_at_once(string obstacle, SaveFailure failure)
    {
        var disk = obstacle == "a full disk" ? MountedFolder.SmallDisk(folder, kilobytes: 64) : null;
        SaveGold(1);
        Preferences.MayWriteBehind = true;
        List<LogMessage> lines = [];
        EngineLog.Message += lines.Add;
        try
        {
            using var blocked = obstacle == "a read-only folder" ? MountedFolder.ReadOnly(folder) : disk;
            using var stage = new HeadlessStage(folder);
            Preferences.SetText("story", new string('金', 40_000));
            // Opening the stage may have logged lines already; only those of the commit itself are
            // compared.
            var before = lines.Count;
            Preferences.CommitBehind();

            // Checked with no frame stepped after the commit, so the failure must be known and
            // logged by the time CommitBehind returns.
            Assert.Equal(
                [(LogLevel.Error, $"Could not write {MainFile}, and will keep trying")],
                lines.Skip(before).Select(line => (line.Level, line.Text.Split(':')[0]))
            );
            Assert.Equal(failure, Preferences.Failure);
            Assert.Equal(1, ReadGoldFromTheFile());
            Assert.Empty(Directory.GetFiles(folder, "prefs.json.tmp*"));
        }
        finally
        {
            EngineLog.Message -= lines.Add;
            Preferences.MayWriteBehind = false;
        }
    }

    [Fact]
    public void A_byte_order_mark_before_the_text_is_no_damage()
    {
        // These three bytes are the UTF-8 byte order mark. The file must be read as usual and not
        // be set aside as damaged.
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. "{\"gold\": 3}"u8]);

        Assert.Equal(3, LoadGold());
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.damaged*"));
    }

    [Fact]
    public void A_second_copy_of_the_game_is_refused()
    {
        using var first = new HeadlessStage(folder);
        // The first stage holds the folder until the test ends, so opening it again must throw.
        Assert.Contains("already running", Assert.Throws<StartupException>(() => PreferenceStore.Open(folder)).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_read_only_folder_is_played_from_whether_or_not_it_holds_an_old_lock(bool holdsALock)
    {
        SaveGold(3);
        // With the lock file gone the store would have to create one in a folder it cannot write
        // to; neither case may stop the start.
        if (!holdsALock)
            File.Delete(Path.Combine(folder, "prefs.lock"));
        using var readOnly = MountedFolder.ReadOnly(folder);

        using var stage = new HeadlessStage(folder);
        Assert.Equal(3, Preferences.GetInt("gold"));
        // The change can be made in memory, and only the write at the end of the frame reports the
        // failure.
        Preferences.SetInt("gold", 4);
        stage.Step();
        Assert.Equal(SaveFailure.FolderReadOnly, Preferences.Failure);
    }

    [Fact]
    public void A_link_in_the_way_of_the_temporary_file_is_never_followed()
    {
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        SaveGold(1);
        // Writing through either link would overwrite the file it points to. That text must stay
        // as it is, and both links must be gone after the save.
        File.CreateSymbolicLink(MainFile + ".tmp", outside);
        File.CreateSymbolicLink(MainFile + ".tmp-00000000000000000000000000000000", outside);

        SaveGold(2);

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal(2, ReadGoldFromTheFile());
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.tmp*"));
    }

    /// <summary>
    /// Of a repeated key the last value counts. A null or a text that is not valid Unicode costs
    /// only its own entry, so gold stays 5. Where gold is missing altogether, it comes from the
    /// backup, which holds 1.
    /// </summary>
    [Theory]
    [InlineData("""{"gold": 1, "gold": 2}""", 2)]
    [InlineData("""{"gold": 5, "name": null}""", 5)]
    [InlineData("""{"gold": 5, "name": "\udc00", "\ud800": 1}""", 5)]
    [InlineData("""{}""", 1)]
    [InlineData("""{"theme": "dark"}""", 1)]
    public void A_file_not_read_cleanly_is_copied_aside_before_it_is_first_written_over(string stored, int gold)
    {
        SaveGold(1);
        SaveGold(2);
        File.WriteAllText(MainFile, stored);

        using (var stage = new HeadlessStage(folder))
        {
            Assert.Equal(gold, Preferences.GetInt("gold"));
            // A change makes the store write, and the copy must be taken before that write
            // replaces the stored text.
            Preferences.SetText("later", "a change");
        }

        Assert.Equal(stored, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal(gold, LoadGold());
        // The rewritten file is read cleanly on the later start, so there is no second copy.
        Assert.False(File.Exists(MainFile + ".damaged-2"));
    }

    [Fact]
    public void A_full_disk_leaves_no_cut_copies_however_often_the_write_is_tried()
    {
        using var disk = MountedFolder.SmallDisk(folder, kilobytes: 64);
        SaveGold(1);
        // The repeated key makes the store copy this file aside before writing over it, and that
        // copy needs disk space too.
        const string stored = """{"gold": 1, "gold": 2}""";
        File.WriteAllText(MainFile, stored);
        var filler = Path.Combine(folder, "filler");
        using (var stage = new HeadlessStage(folder))
        {
            FillTheDisk(filler);
            Preferences.SetText("later", "a change");
            // Leaves time for repeated tries; none of them may leave a partial copy behind.
            stage.StepFor(7);
            Assert.Equal(SaveFailure.DiskFull, Preferences.Failure);
            Assert.Empty(Directory.GetFiles(folder, "prefs.json.damaged*"));

            File.Delete(filler);
            // Once there is space, the copy and the save must both succeed within three seconds,
            // and with the original text in the copy.
            stage.StepFor(3);
            Assert.Equal(SaveFailure.None, Preferences.Failure);
        }

        Assert.Equal([MainFile + ".damaged-1"], Directory.GetFiles(folder, "prefs.json.damaged*"));
        Assert.Equal(stored, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal("a change", LoadText("later"));
    }

    [Theory]
    [InlineData("prefs.json", true)]
    [InlineData("prefs.json.bak", true)]
    [InlineData("prefs.json", false)]
    public void A_save_that_cannot_be_opened_is_neither_moved_nor_written_nor_played_from_a_copy(
        string refused,
        bool forbidden
    )
    {
        SaveGold(1);
        SaveGold(2);
        var before = FilesAndTexts();
        // Opens files as usual except the refused one, which fails either for lack of permission
        // or with a general input error.
        Func<string, FileStream> open = file =>
            Path.GetFileName(file) != refused ? File.OpenRead(file)
            : forbidden ? throw new UnauthorizedAccessException("Access denied.")
            : throw new IOException("Input/output error");

        using (var store = PreferenceStore.Open(folder, open))
        {
            Assert.Equal(
                (Path.Combine(folder, refused), forbidden),
                (store.Unreadable?.File, store.Unreadable?.Forbidden)
            );
            // Null even when only the backup is refused and the main file with its 2 could be
            // read: one unreadable file keeps the store from using the other.
            Assert.Null(store["gold"]);
            store["gold"] = 3.0;
            // A name is returned as usual, but the comparison of the files below shows that no
            // copy is written.
            Assert.Equal(KeptCopyOf("gold"), store.KeepAside("gold", "3"));
            Assert.False(store.Commit());
            // Commit refuses to write here, which is not reported as a failed write.
            Assert.Equal(SaveFailure.None, store.Failure);
        }

        Assert.Equal(before, FilesAndTexts());
        Assert.Equal(2, LoadGold());
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void A_pipe_in_place_of_the_save_holds_the_start_for_two_seconds_at_most(string name)
    {
        SaveGold(1);
        File.Delete(Path.Combine(folder, name));
        // Waits for the command to end so that the pipe exists before the store is opened. With no
        // writer at the other end, opening a pipe for reading blocks.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(folder, name)))
            mkfifo.WaitForExit();

        var started = System.Diagnostics.Stopwatch.StartNew();
        using var store = PreferenceStore.Open(folder);

        // The lower bound shows that the store did wait for the pipe, the upper one leaves slack
        // for a slow machine.
        Assert.InRange(started.Elapsed.TotalSeconds, 1.9, 4);
        Assert.Equal((Path.Combine(folder, name), false), (store.Unreadable?.File, store.Unreadable?.Forbidden));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]
    public void A_folder_in_place_of_the_save_is_no_absent_save_and_nothing_is_played_or_written(string name)
    {
        SaveGold(1);
        SaveGold(2);
        var standIn = Path.Combine(folder, name);
        // Moved within the folder, so its text is still part of the files compared before and
        // after.
        File.Move(standIn, Path.Combine(folder, "moved away"));
        Directory.CreateDirectory(standIn);
        var before = FilesAndTexts();

        using (var store = PreferenceStore.Open(folder))
        {
            Assert.Equal((standIn, false), (store.Unreadable?.File, store.Unreadable?.Forbidden));
            Assert.Null(store["gold"]);
            store["gold"] = 3.0;
            Assert.False(store.Commit());
        }

        Assert.Equal(before, FilesAndTexts());
        // Checked on its own, as FilesAndTexts lists files and not folders.
        Assert.True(Directory.Exists(standIn));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1 << 20, false)]
    public void A_save_that_would_be_too_large_to_read_is_never_written_and_the_last_good_one_stays(
        int bytesPastTheLargest,
        bool written
    )
    {
        const int largest = 16 << 20;
        // Saves an empty story to measure how many bytes the file takes besides the text.
        using (var probe = new HeadlessStage(folder))
        {
            Preferences.SetText("story", "");
            probe.Step();
        }
        // Each "a" takes one byte, so the file comes to exactly 16 << 20 = 16,777,216 bytes plus
        // the given excess: 0 just fits, and 1 is already too large.
        var text = new string('a', largest - (int)new FileInfo(MainFile).Length + bytesPastTheLargest);
        var lastGood = File.ReadAllText(MainFile);

        using (var stage = new HeadlessStage(folder))
        {
            Preferences.SetText("story", text);
            stage.Step();

            Assert.Equal(written ? SaveFailure.None : SaveFailure.TooLarge, Preferences.Failure);
            Assert.Empty(Directory.GetFiles(folder, "prefs.json.tmp*"));
            if (!written)
            {
                Assert.Equal(lastGood, File.ReadAllText(MainFile));
                // A shorter text clears the failure on the next frame, with no restart needed.
                Preferences.SetText("story", "short again");
                stage.Step();
                Assert.Equal(SaveFailure.None, Preferences.Failure);
            }
        }

        Assert.Equal(written ? text : "short again", LoadText("story"));
    }

    [Fact]
    public void A_copy_kept_aside_is_a_file_of_its_own_so_a_large_save_stays_readable()
    {
        // Two such texts in one file would take 20 MiB, more than the 16 MiB that can be read
        // back. The copy must therefore go to a file of its own, and the main file stays between
        // 10 and 11 MiB.
        var tenMegabytes = new string('a', 10 << 20);
        using (var stage = new HeadlessStage(folder))
        {
            Preferences.SetText("record", tenMegabytes);
            Assert.Equal("record.damaged-1", Preferences.KeepAside("record"));
            Preferences.SetText("record", tenMegabytes + "b");
            stage.Step();
            Assert.Equal(SaveFailure.None, Preferences.Failure);
        }

        Assert.Equal(tenMegabytes, File.ReadAllText(Path.Combine(folder, "record.damaged-1")));
        Assert.InRange(new FileInfo(MainFile).Length, 10 << 20, 11 << 20);
        Assert.Equal(tenMegabytes + "b", LoadText("record"));
    }

    [Fact]
    public void A_text_is_kept_aside_once_and_a_key_keeps_five_copies_at_most()
    {
        using (var stage = new HeadlessStage(folder))
        {
            // The second "a" gets the name of the copy that already holds it; "b" to "e" fill the
            // places up to five, and "f" and "g" get null, shown as "none".
            string[] names = [.. "aabcdefg".Select(text => Keep(text.ToString()) ?? "none")];
            Assert.Equal(
                [
                    "record.damaged-1",
                    "record.damaged-1",
                    "record.damaged-2",
                    "record.damaged-3",
                    "record.damaged-4",
                    "record.damaged-5",
                    "none",
                    "none",
                ],
                names
            );
        }

        using var restarted = new HeadlessStage(folder);
        // A number without a copy gives an empty text, as the sixth does.
        Assert.Equal(
            ["a", "b", "c", "d", "e", ""],
            Enumerable.Range(1, 6).Select(number => Preferences.KeptAside($"record.damaged-{number}"))
        );
        // After a restart "c" is still recognized as the third copy, so the comparison is with the
        // copies on disk.
        Assert.Equal("record.damaged-3", Keep("c"));
        // Copies are files beside the store and do not appear among its keys.
        Assert.False(Preferences.HasKey("record.damaged-1"));

        static string? Keep(string text)
        {
            Preferences.SetText("record", text);
            return Preferences.KeepAside("record");
        }
    }

    [Fact]
    public void When_the_file_and_its_backup_are_damaged_the_newest_readable_copy_aside_is_used()
    {
        File.WriteAllText(MainFile + ".damaged-1", """{"gold": 1}""");
        File.WriteAllText(MainFile + ".damaged-2", """{"gold": 2}""");
        // The highest number is the newest copy, but this one is cut, so the search has to go on
        // to the second.
        File.WriteAllText(MainFile + ".damaged-3", "{cut");
        File.WriteAllText(MainFile, "{cut");
        File.WriteAllText(MainFile + ".bak", "{cut too");

        Assert.Equal(2, LoadGold());
        // The recovered value is back in the main file after the first start, not just in memory.
        Assert.Equal(2, ReadGoldFromTheFile());
    }

    [Fact]
    public void A_newer_copy_aside_that_lacks_a_key_takes_it_from_an_older_one()
    {
        // The second copy is of a file that had lost the story, which only the backup still held.
        File.WriteAllText(MainFile + ".damaged-1", """{"gold": 1, "story": "the first chapter"}""");
        File.WriteAllText(MainFile + ".damaged-2", """{"gold": 2}""");
        File.WriteAllText(MainFile, "{cut");
        File.WriteAllText(MainFile + ".bak", "{cut too");

        // Gold comes from the newer copy and the story from the older. LoadGold runs first and
        // closes its stage, so the story must also be there on the second start.
        Assert.Equal((2, "the first chapter"), (LoadGold(), LoadText("story")));
    }

    /// <summary>
    /// After two saves the file holds 2 and the backup 1. A kill between the renames loses nothing,
    /// since the backup is then the newest save, so the player is not told.
    /// </summary>
    [Theory]
    [InlineData("a damaged file", true)]
    [InlineData("a file that lacks what its backup holds", true)]
    [InlineData("a sound file", false)]
    [InlineData("a kill between the renames", false)]
    public void The_player_is_told_once_when_the_progress_came_from_a_copy(string stored, bool told)
    {
        SaveGold(1);
        SaveGold(2);
        if (stored == "a damaged file")
            File.WriteAllText(MainFile, "{cut");
        else if (stored == "a file that lacks what its backup holds")
            File.WriteAllText(MainFile, "{}");
        else if (stored == "a kill between the renames")
            File.Move(MainFile, MainFile + ".bak", overwrite: true);

        using var stage = new HeadlessStage(folder);
        // The first call takes the notice, so the second finds none.
        Assert.Equal((told, false), (Preferences.TakeRecoveryNotice(), Preferences.TakeRecoveryNotice()));
    }

    /// <summary>
    /// The name the first copy of a key gets.
    /// </summary>
    private string KeptCopyOf(string key) => $"{key}.damaged-1";

    /// <summary>
    /// Leaves out the lock file, which is no saved content, and sorts by name so that two snapshots
    /// can be compared directly.
    /// </summary>
    private SortedDictionary<string, string> FilesAndTexts() =>
        new(
            Directory
                .GetFiles(folder)
                .Where(file => Path.GetFileName(file) != "prefs.lock")
                .ToDictionary(file => Path.GetFileName(file), file => File.ReadAllText(file))
        );

    /// <summary>
    /// Writes blocks until the disk refuses one; that exception is the expected end of the loop.
    /// </summary>
    private static void FillTheDisk(string filler)
    {
        using var file = File.Create(filler);
        try
        {
            while (true)
                file.Write(new byte[4096]);
        }
        catch (IOException) { }
    }

    /// <summary>
    /// Disposing the stage does the saving. Called twice, it leaves the first value in the backup
    /// and the second in the main file.
    /// </summary>
    private void SaveGold(int gold)
    {
        using var stage = new HeadlessStage(folder);
        Preferences.SetInt("gold", gold);
    }

    /// <summary>
    /// A complete start and stop, including any recovery and the files it changes, so calling it
    /// twice tests a restart.
    /// </summary>
    private int LoadGold()
    {
        using var stage = new HeadlessStage(folder);
        return Preferences.GetInt("gold");
    }

    private string LoadText(string key)
    {
        using var stage = new HeadlessStage(folder);
        return Preferences.GetText(key);
    }

    /// <summary>
    /// Parses the file directly, without opening a store, so it works while a stage is running and
    /// sets off no recovery.
    /// </summary>
    private int ReadGoldFromTheFile()
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(MainFile));
        return document.RootElement.GetProperty("gold").GetInt32();
    }
}
