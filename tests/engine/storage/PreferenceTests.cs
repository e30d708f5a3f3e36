using Varnholt.Tests;

namespace Engine.Tests;

/// <summary>The preference store keeps its content, however the game ends.</summary>
public sealed class PreferenceTests : IDisposable
{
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
        using (new HeadlessStage(folder))
        {
            Preferences.SetInt("level", 3);
            Preferences.SetText("name", "战士");
        }

        using (new HeadlessStage(folder))
        {
            Preferences.SetInt("level", 4);
            Preferences.SetText("name", "战士");
        }

        using var restarted = new HeadlessStage(folder);
        Assert.Equal(4, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"gold\": 2")]
    [InlineData("[2]")]
    [InlineData("{\"gold\": null}")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_set_aside_and_the_one_before_it_is_used(string damage)
    {
        SaveGold(1);
        SaveGold(2);
        File.WriteAllText(MainFile, damage);

        Assert.Equal(1, LoadGold());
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
        var obstacle = Directory.CreateDirectory(MainFile + ".bak");
        File.WriteAllText(Path.Combine(obstacle.FullName, "in the way"), "");
        using var stage = new HeadlessStage(folder);
        Preferences.SetInt("gold", 2);
        stage.StepFor(5);
        Assert.Contains("1", File.ReadAllText(MainFile));
        Assert.Equal(SaveFailure.Other, Preferences.Failure);

        obstacle.Delete(recursive: true);
        stage.StepFor(3);
        EngineLog.Message -= lines.Add;
        Assert.Contains("2", File.ReadAllText(MainFile));
        Assert.Equal(SaveFailure.None, Preferences.Failure);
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
        var disk = obstacle == "a full disk" ? MountedFolder.SmallDisk(folder, kilobytes: 64) : null;
        SaveGold(1);
        var big = new string('金', 40_000);
        using (var blocked = obstacle == "a read-only folder" ? MountedFolder.ReadOnly(folder) : disk)
        using (var stage = new HeadlessStage(folder))
        {
            if (obstacle == "a folder in place of the file")
            {
                File.Delete(MainFile);
                Directory.CreateDirectory(MainFile);
            }
            Preferences.SetText("story", big);
            stage.Step();

            Assert.Equal(failure, Preferences.Failure);
            Assert.False(Preferences.Commit());
            Assert.Equal(big, Preferences.GetText("story"));
            if (obstacle == "a folder in place of the file")
                Directory.Delete(MainFile);
            else
                Assert.Equal(1, ReadGoldFromTheFile());
        }
    }

    [Fact]
    public void A_byte_order_mark_before_the_text_is_no_damage()
    {
        File.WriteAllBytes(MainFile, [0xEF, 0xBB, 0xBF, .. "{\"gold\": 3}"u8]);

        Assert.Equal(3, LoadGold());
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.damaged*"));
    }

    [Fact]
    public void A_second_copy_of_the_game_is_refused()
    {
        using var first = new HeadlessStage(folder);
        Assert.Contains("already running", Assert.Throws<StartupException>(() => PreferenceStore.Open(folder)).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_read_only_folder_is_played_from_whether_or_not_it_holds_an_old_lock(bool holdsALock)
    {
        SaveGold(3);
        if (!holdsALock)
            File.Delete(Path.Combine(folder, "prefs.lock"));
        using var readOnly = MountedFolder.ReadOnly(folder);

        using var stage = new HeadlessStage(folder);
        Assert.Equal(3, Preferences.GetInt("gold"));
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
        File.CreateSymbolicLink(MainFile + ".tmp", outside);
        File.CreateSymbolicLink(MainFile + ".tmp-00000000000000000000000000000000", outside);

        SaveGold(2);

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal(2, ReadGoldFromTheFile());
        Assert.Empty(Directory.GetFiles(folder, "prefs.json.tmp*"));
    }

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
            Preferences.SetText("later", "a change");
        }

        Assert.Equal(stored, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal(gold, LoadGold());
        Assert.False(File.Exists(MainFile + ".damaged-2"));
    }

    [Fact]
    public void A_full_disk_leaves_no_cut_copies_however_often_the_write_is_tried()
    {
        using var disk = MountedFolder.SmallDisk(folder, kilobytes: 64);
        SaveGold(1);
        const string stored = """{"gold": 1, "gold": 2}""";
        File.WriteAllText(MainFile, stored);
        var filler = Path.Combine(folder, "filler");
        using (var stage = new HeadlessStage(folder))
        {
            FillTheDisk(filler);
            Preferences.SetText("later", "a change");
            stage.StepFor(7);
            Assert.Equal(SaveFailure.DiskFull, Preferences.Failure);
            Assert.Empty(Directory.GetFiles(folder, "prefs.json.damaged*"));

            File.Delete(filler);
            stage.StepFor(3);
            Assert.Equal(SaveFailure.None, Preferences.Failure);
        }

        Assert.Equal([MainFile + ".damaged-1"], Directory.GetFiles(folder, "prefs.json.damaged*"));
        Assert.Equal(stored, File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal("a change", LoadText("later"));
    }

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

    private void SaveGold(int gold)
    {
        using var stage = new HeadlessStage(folder);
        Preferences.SetInt("gold", gold);
    }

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

    private int ReadGoldFromTheFile()
    {
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(MainFile));
        return document.RootElement.GetProperty("gold").GetInt32();
    }
}
