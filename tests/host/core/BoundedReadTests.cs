/*
 * Runs three readers over three kinds of unreadable content and bounds what each read may cost in
 * time and memory. Cases supplies the nine pairs, the theory writes the file into a fresh
 * temporary folder and measures around Read, and Read picks the reader by name and checks that
 * nothing was loaded. The log recorder stands before the read, because the refusal of an oversized
 * file is looked for in its lines.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Varnholt.Tests;

/// <summary>The JSON files that the shell reads cost little, whatever they hold.</summary>
public sealed class BoundedReadTests : IDisposable
{
    /// <summary>
    /// 33,554,432 bytes, half of the 64 MiB that the refusal names, so a reader that took in a file
    /// of that size whole would fail.
    /// </summary>
    private const long MostBytesAllocated = 32 << 20;

    private readonly HeadlessStage stage = new();
    private readonly LogRecorder log = new();
    private readonly string folder = Directory.CreateTempSubdirectory("readers-").FullName;

    public void Dispose()
    {
        log.Dispose();
        stage.Dispose();
        // A recursive delete removes the symbolic link itself and does not follow it to the
        // device.
        Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var reader in (string[])["game.json", "resourceinfo", "module.json"])
        {
            cases.Add(reader, "deep");
            cases.Add(reader, "device");
            cases.Add(reader, "huge");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_nested_past_any_need_larger_than_any_or_without_end_is_read_as_one_that_cannot_be_read(
        string reader,
        string content
    )
    {
        // ModuleSettings.Read gets just the folder and the module's name, so the file lies under
        // both; the other two readers take the full path.
        var file = Path.Combine(folder, "Varnholt", "Config", reader);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The brackets balance, so depth is the one thing wrong with this text.
        if (content == "deep")
            File.WriteAllText(file, new string('[', 100_000) + new string(']', 100_000));
        else if (content == "device")
            File.CreateSymbolicLink(file, "/dev/zero");
        else
        {
            // SetLength makes the file one byte too long without writing its content, and the
            // block closes it before the read.
            using var sparse = File.Create(file);
            sparse.SetLength(FileUtils.LargestFile + 1);
        }
        // Taken after the file is written, so the strings of the deep case do not count. The
        // counter is this thread's own.
        var (allocated, clock) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.StartNew());

        var error = Record.Exception(() => Read(reader, file));

        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 5);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostBytesAllocated);
        // The module's settings say that they are malformed, and the launcher refuses the module.
        if (error is not null)
            Assert.True(reader == "module.json" && error is JsonException, error.ToString());
        if (content == "huge")
            Assert.Contains(log.Lines, line => line.Contains($"{file}: is larger than 64 MiB, and is not read"));
    }

    private void Read(string reader, string file)
    {
        switch (reader)
        {
            case "game.json":
                Assert.False(new GameConfig().Load(file));
                break;
            case "resourceinfo":
                RAssetMapLoader.Deserialize(file);
                Assert.Equal("", RAssetMap.Singleton.GetBundelName("X"));
                break;
            default:
                Assert.Null(ModuleSettings.Read(folder, "Varnholt").publicKey);
                break;
        }
    }
}
