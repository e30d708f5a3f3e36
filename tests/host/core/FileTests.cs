/*
 * Exercises path joining, file writing and the log files inside the persistent folder that the
 * stage provides. A log test first lays out the folder, then calls LogUtils.Init, then logs, and
 * at last reads the files back. The order matters, since Init is also the step that trims files
 * left by earlier runs and writes out what was logged before it. InFolder builds the paths, and
 * the recorder shows what reached the console meanwhile.
 */
namespace Varnholt.Tests;

/// <summary>Paths, folders and the log file.</summary>
public sealed class FileTests : IDisposable
{
    private readonly HeadlessStage stage = new();
    private readonly LogRecorder log = new();

    /// <summary>
    /// The log's settings and open files are static and would outlive the test, so stack traces are
    /// switched on again and the log is cleared before the stage goes.
    /// </summary>
    public void Dispose()
    {
        LogUtils.outPutStackTrace = true;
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
        // A folder that holds the temporary name makes the write fail before the old file is
        // touched.
        Directory.CreateDirectory(file + ".tmp");

        Assert.Throws<UnauthorizedAccessException>(() => FileUtils.WriteAllText(file, "new"));

        // Comparing bytes also shows that no byte order mark was put in front of the text.
        Assert.Equal("旧"u8, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_folder_moves_with_all_that_is_in_it()
    {
        FileUtils.WriteAllText(InFolder("from/deep/a.txt"), "a");
        // The move must cope with a read-only file as well.
        new FileInfo(InFolder("from/deep/a.txt")).IsReadOnly = true;

        PathUtils.DirectoryMove(InFolder("from"), InFolder("to"));

        Assert.Equal([InFolder("to/deep/a.txt")], PathUtils.GetFilesInDirectory(InFolder("to"), "*.txt", true));
        Assert.False(Directory.Exists(InFolder("from")));
    }

    [Fact]
    public void A_log_file_is_set_aside_whole_once_it_passes_a_mebibyte()
    {
        // One byte short of the limit, so the first warning crosses it and the second starts a new
        // file.
        FileUtils.WriteAllBytes(InFolder("log/Warning.log"), new byte[1024 * 1024 - 1]);
        LogUtils.Init(null);

        LogUtils.LogWarning("over the limit");
        LogUtils.LogWarning("fresh");

        // The entry that crosses the limit stays whole in the file that is set aside, and is not
        // split between two.
        Assert.Contains(
            ":over the limit\n",
            File.ReadAllText(Directory.GetFiles(InFolder("log"), "Warning_*.log").Single())
        );
        // The pattern spans the whole file, so nothing but the second entry may be in it.
        Assert.Matches(
            @"^[^\n]+ \[Warning\] W/\[ClientLog\]:[^\n]+:fresh\n+$",
            File.ReadAllText(InFolder("log/Warning.log"))
        );
    }

    [Fact]
    public void The_log_folder_keeps_three_set_aside_files_of_each_kind_whatever_earlier_runs_left()
    {
        // Numbers 1000 to 1007: Init drops the five lowest and keeps 1005 to 1007.
        for (var run = 0; run < 8; run++)
            FileUtils.WriteAllText(InFolder($"log/Error_{1000 + run}.log"), "old");
        FileUtils.WriteAllText(InFolder("log/notes.txt"), "not ours");
        LogUtils.Init(null);
        Assert.Equal(["Error_1005.log", "Error_1006.log", "Error_1007.log"], RolledFiles("Error"));

        var entry = new string('w', 100 * 1024);
        // A round writes 1,100 KiB, more than the 1,024 KiB limit, so eight rounds set aside more
        // files than the three that may stay.
        for (var written = 0; written < 8; written++)
        for (var line = 0; line < 11; line++)
            LogUtils.LogWarning(entry);
        // A message that quotes a whole record: its file holds only the start of it.
        LogUtils.LogWarning(new string('h', 16 * 1024 * 1024));

        Assert.Equal(3, RolledFiles("Warning").Count);
        var folderSize = Directory.GetFiles(InFolder("log")).Sum(file => new FileInfo(file).Length);
        // Three set-aside files of over a mebibyte give the lower bound. The upper one leaves no
        // room for a fourth, nor for the 16 MiB message written whole.
        Assert.InRange(folderSize, 3 * 1024 * 1024, 4 * 1024 * 1024);
        Assert.True(File.Exists(InFolder("log/notes.txt")));
    }

    [Theory]
    [InlineData("log")] // a file where the folder should be
    [InlineData("log/Log.log/blocked")] // a folder where the file should be: access is denied
    public void A_log_that_cannot_be_written_is_reported_once(string obstacle)
    {
        // Missing folders are made on the way, so the second case turns Log.log into a folder.
        FileUtils.WriteAllText(InFolder(obstacle), "");
        LogUtils.Init(null);

        LogUtils.Log("one");
        LogUtils.Log("two");

        // Both messages still reach the listeners; the complaint about the file goes to the output
        // alone, and once for the two.
        Assert.Equal(2, log.Lines.Count);
        Assert.Single(log.Output.ToString().Split('\n'), line => line.StartsWith("FAULT/"));
    }

    [Fact]
    public void What_the_start_logged_before_the_log_files_opened_is_kept_in_them()
    {
        // Nobody listens yet, as while the window and the save are opened.
        log.Dispose();
        // Disposing of the recorder put the previous output back, so the warning is silenced here.
        // The second disposal at the end of the test restores that output again.
        EngineLog.Output = TextWriter.Null;
        EngineLog.Warning("the save was set aside");
        LogUtils.Init(null);
        LogUtils.LogWarning("later");

        // The early warning comes first and has no ClientLog tag, because it went straight to
        // EngineLog.
        Assert.Matches(
            @"^[^\n]+ \[Warning\] the save was set aside\n+[^\n]+ \[Warning\] W/\[ClientLog\]:[^\n]+:later\n+$",
            File.ReadAllText(InFolder("log/Warning.log"))
        );
    }

    [Theory]
    [InlineData(true, "\n\n")] // the stack that a plain message lacks still has its line break
    [InlineData(false, "\n")]
    public void A_log_entry_ends_with_its_stack_and_a_line_break_while_stacks_are_kept(bool stacks, string ending)
    {
        LogUtils.outPutStackTrace = stacks;
        LogUtils.Init(null);

        LogUtils.Log("plain");

        Assert.Matches(
            $@"^[^\n]+ \[Log\] D/\[ClientLog\]:[^\n]+:plain{ending}$",
            File.ReadAllText(InFolder("log/Log.log"))
        );
    }

    [Theory]
    [InlineData(false, @"^Exception: FAULT/\[ClientLog\]:[^\n]+:System\.InvalidOperationException: lost$")]
    [InlineData(
        true,
        @"^Exception: FAULT/\[ClientLog\]:[^\n]+:Prefabs/UI/A\.yaml:3:7: alpha: ""big"" is not a number$"
    )]
    public void A_reported_exception_is_one_fault_entry_and_a_content_fault_is_its_one_line(
        bool inContent,
        string entry
    )
    {
        var fault = new ContentException("Prefabs/UI/A.yaml", 3, 7, "alpha: \"big\" is not a number");
        // The content fault is wrapped, so it has to be found inside the outer exception; the
        // plain one is logged with its type and message.
        Exception error = inContent
            ? new System.Reflection.TargetInvocationException(fault)
            : new InvalidOperationException("lost");
        LogUtils.Init(null);

        LogUtils.LogException(error);

        Assert.Matches(entry, Assert.Single(log.Lines));
        Assert.Contains($" [Exception] {log.Lines[0]}\n", File.ReadAllText(InFolder("log/Exception.log")));
        // A content fault is remembered as what stopped the game, and an ordinary exception is
        // not.
        Assert.Equal(inContent ? fault : null, Faults.StoppedBy);
    }

    /// <summary>
    /// Sorted, because a folder lists its files in no fixed order.
    /// </summary>
    private static List<string> RolledFiles(string kind) =>
        [.. Directory.GetFiles(InFolder("log"), $"{kind}_*.log").Select(file => Path.GetFileName(file)).Order()];

    private static string InFolder(string path) => PathUtils.CombinePath(PathUtils.PersistentDataPath, path);
}
