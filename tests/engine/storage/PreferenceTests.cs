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
        var obstacle = Directory.CreateDirectory(MainFile + ".tmp");
        using var stage = new HeadlessStage(folder);
        Preferences.SetInt("gold", 2);
        stage.Step();
        Assert.Contains("1", File.ReadAllText(MainFile));

        obstacle.Delete();
        stage.StepFor(3);
        Assert.Contains("2", File.ReadAllText(MainFile));
    }

    [Fact]
    public void A_second_copy_of_the_game_is_refused()
    {
        using var first = new HeadlessStage(folder);
        Assert.Contains("already running", Assert.Throws<StartupException>(() => PreferenceStore.Open(folder)).Message);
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
}
