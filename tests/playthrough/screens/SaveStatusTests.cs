/*
 * Puts real obstacles in the way of the save file and checks what SaveStatusBanner tells the
 * player. Each test plays from a temporary folder, earns 7 gold, forces a save and reads the
 * banner. In the theory, Obstruct turns an obstacle's name into a real hindrance and returns the
 * action that lifts it, after which the game has to recover by itself.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>The player is told when the progress cannot be saved, and why, and once when it is saved again.</summary>
public sealed class SaveStatusTests : IDisposable
{
    // As the store holds it: the user record is one text among others.
    private const string Gold2007 = """\"Gold\":2007""";

    /// <summary>
    /// xUnit creates a new instance for each case, so each one has its own folder and no obstacle
    /// is passed on.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("save-status-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The first text is a key for the switch in Obstruct, where an unknown one falls through to
    /// the backup case, so a new obstacle needs its own branch there.
    /// </summary>
    [Theory]
    [InlineData("a folder in the way of the backup", "进度没能保存，游戏会自动再试。")]
    [InlineData("a read-only folder", "存档文件夹不能写入，进度没能保存。请检查文件夹权限，游戏会自动再试。")]
    [InlineData("a full disk", "磁盘已满，进度没能保存。请腾出空间，游戏会自动再试。")]
    [InlineData("a save too large to read back", "存档太大，写不进去，进度没能保存。游戏保留了上一次的存档。")]
    public void A_failed_save_stays_on_the_screen_until_a_write_succeeds(string obstacle, string shown)
    {
        var played = folder.FullName;
        var storeFile = Path.Combine(played, "prefs.json");
        // The small disk has to be mounted before the game starts, so that the store file lies on
        // it. The other cases get null, which a using declaration accepts.
        using var disk = obstacle == "a full disk" ? MountedFolder.SmallDisk(played, kilobytes: 48) : null;
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner, played);
            // Comes after the lobby is entered, so the obstacle meets a running game.
            var clear = Obstruct(obstacle, played);
            // The beginner's 2000 gold becomes 2007, the number looked for in the store file.
            CurrencyData.Inst.AddGold(7);
            PrefsManager.Singleton.SaveImmediate();
            player.Wait(1);
            Assert.Equal([shown], Lobby.Texts("SaveStatusBanner/mBody/text"));

            player.Press("btnSetting");
            // Six seconds and a newly opened window must not remove the banner, whereas the toast
            // below is gone within three.
            player.Wait(6);
            Assert.Equal([shown], Lobby.Texts("SaveStatusBanner/mBody/text"));
            Assert.DoesNotContain(Gold2007, File.ReadAllText(storeFile));

            clear();
            // The test forces no further save, so the banner's going depends on the game's own
            // next write.
            player.WaitUntil(() => Lobby.Texts("SaveStatusBanner/mBody/text").Length == 0, "the banner to go");
            Assert.Equal(["进度已经保存好了。"], Lobby.Texts("Toast/text"));
            Assert.Contains(Gold2007, File.ReadAllText(storeFile));
            player.Wait(3);
            Assert.Empty(Lobby.Texts("Toast/text"));
            // The failed writes are expected to log this error; any other still fails the test.
            player.ExpectNoErrors(but: ["Could not write"]);
        });
    }

    [Fact]
    public void A_save_folder_that_was_read_only_from_the_start_is_played_from_and_the_banner_says_why()
    {
        var played = folder.FullName;
        using var readOnly = MountedFolder.ReadOnly(played);
        Fresh.Run(() =>
        {
            using var player = Lobby.Enter(Saves.Beginner, played);
            CurrencyData.Inst.AddGold(7);
            PrefsManager.Singleton.SaveImmediate();
            player.Wait(1);

            Assert.Equal(
                ["存档文件夹不能写入，进度没能保存。请检查文件夹权限，游戏会自动再试。"],
                Lobby.Texts("SaveStatusBanner/mBody/text")
            );
            // Not even a backup or a half-written file may be left behind.
            Assert.Empty(Directory.GetFileSystemEntries(played));
        });
    }

    /// <summary>Makes the next writes fail, and gives what takes the obstacle away.</summary>
    private static Action Obstruct(string obstacle, string folder)
    {
        switch (obstacle)
        {
            case "a read-only folder":
                var mount = MountedFolder.ReadOnly(folder);
                return mount.Dispose;
            case "a save too large to read back":
                // 17 << 20 is 17 × 1,048,576 = 17,825,792 characters.
                Preferences.SetText("notes", new string('a', 17 << 20));
                return () => Preferences.SetText("notes", "");
            case "a full disk":
                var filler = Path.Combine(folder, "filler");
                // A buffer size of 0 turns buffering off, so a full disk is reported by the write
                // inside Fill, where it is caught, and not on closing.
                using (var file = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, 0))
                    Fill(file);
                return () => File.Delete(filler);
            default:
                var backup = Path.Combine(folder, "prefs.json.bak");
                File.Delete(backup);
                Directory.CreateDirectory(backup);
                // With a file inside, the directory cannot be removed by a plain, non-recursive
                // delete.
                File.WriteAllText(Path.Combine(backup, "in the way"), "");
                return () => Directory.Delete(backup, recursive: true);
        }
    }

    /// <summary>
    /// Writes 1024 bytes at a time until the disk refuses; that exception is the loop's only way
    /// out.
    /// </summary>
    private static void Fill(FileStream file)
    {
        var block = new byte[1024];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException) { }
    }
}
