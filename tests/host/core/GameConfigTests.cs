/*
 * Loads GameConfig from small JSON files and checks the versions, flags and model that it then
 * answers with. FileWith writes the text into the persistent folder, Load returns whether it was
 * accepted, and the recorder shows what was reported. A hot update outlives the GameConfig that
 * took it; xunit builds this class anew for each case, so each has its own stage and recorder.
 */
using System.Text.Json;

namespace Varnholt.Tests;

/// <summary>Reading the configuration, and comparing versions.</summary>
public sealed class GameConfigTests : IDisposable
{
    private readonly HeadlessStage stage = new();
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void A_hot_update_changes_the_build_number_for_later_starts_too()
    {
        var config = new GameConfig();
        // Text without a third part holds no build number, so the version stays as it was.
        config.UpdateVersion("7");
        Assert.Equal(Application.Version, config.Version);

        config.UpdateVersion("9.9.15");

        // Of 9.9.15 just the 15 is taken: with a local version of 1.2 the result is 1.2.15.
        Assert.Equal(config.LocalVersion + ".15", new GameConfig().Version);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The local version is 1.10. Comparing by prefix would let 1.1 pass, and dropping the dots
    /// would let 110 pass.
    /// </summary>
    [Theory]
    [InlineData("1.10.99", true)]
    [InlineData("2.0.0", false)]
    [InlineData("1.1", false)]
    [InlineData("110", false)]
    public void Main_versions_match_by_major_and_minor(string offered, bool matches)
    {
        var config = new GameConfig();
        config.Load(FileWith("""{ "version": "1.10" }"""));

        Assert.Equal(matches, config.CheckMainVersion(offered));
    }

    /// <summary>
    /// In order: no such file, broken JSON, an object with nothing in it, and a value of the wrong
    /// type. The empty object is refused too, although it is valid JSON.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{}")]
    [InlineData("""{ "showLogFlag": [] }""")]
    public void A_bad_file_is_reported_and_the_defaults_hold(string? text)
    {
        var config = new GameConfig();

        Assert.False(config.Load(text is null ? "nowhere.json" : FileWith(text)));

        Assert.NotEmpty(log.Lines);
        Assert.Equal(
            (GameModel.Standalone, false, false, Application.Version),
            (config.GetModel(), config.ShowLogFlag, config.ShowFpsFlag, config.Version)
        );
    }

    /// <summary>
    /// Besides path steps these cover what loose checks let through: a last line break, which a
    /// pattern's $ accepts, and digits of other scripts, which char.IsDigit accepts.
    /// </summary>
    [Theory]
    [InlineData("../../..")]
    [InlineData("1.2/../../x")]
    [InlineData("/etc")]
    [InlineData("1.2 ")]
    [InlineData("1.2\n")]
    [InlineData("1..2")]
    [InlineData("")]
    [InlineData("１.２")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("1.٢")]
    public void A_version_that_is_not_digits_and_dots_is_refused_by_name_and_never_reaches_a_path(string version)
    {
        var config = new GameConfig();
        var file = FileWith(JsonMapper.ToJson(new ConfigData { version = version }));

        Assert.False(config.Load(file));

        var refusal = Assert.Single(log.Lines, line => line.Contains(" is not digits and dots"));
        // The version is quoted as JSON, so a line break in it shows as an escape and the report
        // stays on one line.
        Assert.Contains($"{file}: version {JsonSerializer.Serialize(version)}", refusal);
        // The fallback is the first two parts of the application's version, so 1.2.3 would give
        // 1.2.
        Assert.Equal(string.Join('.', Application.Version.Split('.')[..2]), config.LocalVersion);
        Assert.StartsWith(PathUtils.ArchivePath, config.ServerVersionFile);
        Assert.DoesNotContain("..", config.ServerVersionFile);
    }

    /// <summary>
    /// One, two or three parts will do, and none is cut off or added.
    /// </summary>
    [Theory]
    [InlineData("1.2")]
    [InlineData("10")]
    [InlineData("2.0.7")]
    public void A_version_of_digits_and_dots_is_taken_as_it_stands(string version)
    {
        var config = new GameConfig();
        config.Load(FileWith(JsonMapper.ToJson(new ConfigData { version = version })));

        Assert.Equal(version, config.LocalVersion);
        Assert.DoesNotContain(log.Lines, line => line.Contains(" is not digits and dots"));
    }

    private static string FileWith(string text)
    {
        var file = Path.Combine(Application.PersistentFolder, "game.json");
        File.WriteAllText(file, text);
        return file;
    }
}
