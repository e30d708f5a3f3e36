namespace Varnholt.Tests;

/// <summary>Paths, folders and the log file.</summary>
public sealed class FileTests : IDisposable
{
    private readonly HeadlessStage stage = new();
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        LogUtils.Clear();
        log.Dispose();
        stage.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc/", "abc")]
    [InlineData("a/b/c/d/", @"a\b/", "/c/", "/d/")]
    [InlineData("Prefabs/Scene/drop_item", "Prefabs/", "Scene", "drop_item")]
    public void Paths_are_joined_by_single_slashes(string joined, params string[] parts) =>
        Assert.Equal(joined, PathUtils.CombinePath(parts));

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        var file = InFolder("archive/version.json");
        FileUtils.WriteAllText(file, "旧");
        Directory.CreateDirectory(file + ".tmp");

        Assert.Throws<UnauthorizedAccessException>(() => FileUtils.WriteAllText(file, "new"));

        Assert.Equal("旧"u8, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_folder_moves_with_all_that_is_in_it()
    {
        FileUtils.WriteAllText(InFolder("from/deep/a.txt"), "a");
        new FileInfo(InFolder("from/deep/a.txt")).IsReadOnly = true;

        PathUtils.DirectoryMove(InFolder("from"), InFolder("to"));

        Assert.Equal([InFolder("to/deep/a.txt")], PathUtils.GetFilesInDirectory(InFolder("to"), "*.txt", true));
        Assert.False(Directory.Exists(InFolder("from")));
    }

    [Fact]
    public void A_log_file_is_set_aside_whole_once_it_passes_a_mebibyte()
    {
        FileUtils.WriteAllBytes(InFolder("log/Warning.log"), new byte[1024 * 1024 - 1]);
        LogUtils.Init(null);

        LogUtils.LogWarning("over the limit");
        LogUtils.LogWarning("fresh");

        Assert.Contains(
            ":over the limit\n",
            File.ReadAllText(Directory.GetFiles(InFolder("log"), "Warning_*.log").Single())
        );
        Assert.Matches(
            @"^[^\n]+ \[Warning\] W/\[ClientLog\]:[^\n]+:fresh\n+$",
            File.ReadAllText(InFolder("log/Warning.log"))
        );
    }

    [Theory]
    [InlineData("log")] // a file where the folder should be
    [InlineData("log/Log.log/blocked")] // a folder where the file should be: access is denied
    public void A_log_that_cannot_be_written_is_reported_once(string obstacle)
    {
        FileUtils.WriteAllText(InFolder(obstacle), "");
        LogUtils.Init(null);

        LogUtils.Log("one");
        LogUtils.Log("two");

        Assert.Equal(2, log.Lines.Count);
        Assert.Single(log.Output.ToString().Split('\n'), line => line.StartsWith("FAULT/"));
    }

    private static string InFolder(string path) => PathUtils.CombinePath(PathUtils.PersistentDataPath, path);
}
