using System.Diagnostics;
using System.IO.Pipes;
using System.Text;
using System.Text.Json.Nodes;
using Varnholt.Desktop;

namespace Varnholt.Tests;

/// <summary>The channel from a native host, fed through a real pipe by a host that floods it and takes nothing.</summary>
public sealed class NativeHostTests
{
    private const long FloodBytes = 64L * 1024 * 1024;

    // Padded to 64 bytes with its line end, so that a chunk of a mebibyte holds 16,384 whole lines.
    private const string ValidMessage = """{"funName":"OnApplicationPause","params":{"bPause":"True"}}    """;

    // Of the 64 chunks of 16,384 valid messages, the first 1024 wait and the rest are dropped.
    // Random junk holds a line end every 256 bytes or so: many lines, of which the queue keeps what fits.
    [Theory]
    [InlineData("junk", -1, -1, 0)]
    [InlineData("valid messages", StandardStreamsHost.QueueCapacity, 1_047_552, 0)]
    [InlineData("an endless line", 0, 0, 1)]
    public void A_flood_is_read_as_fast_as_it_comes_into_a_bounded_queue_and_ends_with_the_host(
        string flood,
        int kept,
        int droppedForRoom,
        int tooLong
    )
    {
        var pipe = new AnonymousPipeServerStream(PipeDirection.Out);
        var clientHandle = pipe.ClientSafePipeHandle;
        var host = new StandardStreamsHost(
            () => new AnonymousPipeClientStream(PipeDirection.In, clientHandle),
            TextWriter.Null
        );
        host.Attach();

        // The pipe holds a few pages: the writer gets through only as fast as the game reads.
        var writing = Stopwatch.StartNew();
        using (pipe)
            Write(pipe, Chunk(flood));
        Assert.True(writing.Elapsed < ChildProcess.Patience, "The host's flood was not read off.");

        Assert.True(SpinWait.SpinUntil(() => !host.IsAttached, ChildProcess.Patience));
        Assert.InRange(host.Waiting, kept < 0 ? 1 : kept, kept < 0 ? StandardStreamsHost.QueueCapacity : kept);
        Assert.Equal(tooLong, host.DroppedForLength);
        if (droppedForRoom >= 0)
            Assert.Equal(droppedForRoom, host.DroppedForRoom);
        else
            Assert.True(host.DroppedForRoom > 0);
        Assert.Equal(kept == 0, host.HasHungUp);

        var characters = 0L;
        while (host.TryReceive(out var message))
            characters += message.Length;
        Assert.InRange(characters, 0, StandardStreamsHost.QueuedCharactersCapacity);
        Assert.True(host.HasHungUp);
    }

    [Fact]
    public async Task A_host_that_never_reads_holds_up_no_send_and_later_gets_the_first_messages()
    {
        using var pipe = new AnonymousPipeServerStream(PipeDirection.In);
        // Left to the writing thread, which may be inside it to the end: closing the pipe ends that thread.
        var output = new StreamWriter(new AnonymousPipeClientStream(PipeDirection.Out, pipe.ClientSafePipeHandle));
        var host = new StandardStreamsHost(() => Stream.Null, output);
        var message = new string('x', 1023);

        // A megabyte is far more than the pipe holds: writing it where the game sends would block the frame.
        var sending = Task.Run(() =>
        {
            for (var i = 0; i < 1024; i++)
                host.Send($"{i, 4}{message}");
        });

        // Times out when sending waits for a host that does not read.
        await sending.WaitAsync(ChildProcess.Patience);
        Assert.InRange(host.Unsent, 0, StandardStreamsHost.UnsentCapacity);
        // The pipe itself holds some 64 lines of these.
        Assert.InRange(host.DroppedUnsent, 1024 - StandardStreamsHost.UnsentCapacity - 128, 1023);
        using var read = new StreamReader(pipe);
        Assert.Equal($"   0{message}", read.ReadLine());
        Assert.Equal($"   1{message}", read.ReadLine());
    }

    /// <summary>
    /// The real program, embedded, under a mixed flood: valid messages, junk, and lines far too long. Its memory and
    /// its log stay small, and it ends at once when told, keeping its save.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("hang-up")]
    public async Task A_flooded_game_stays_small_and_ends_when_told_with_its_save_whole(string ending)
    {
        var build = EmbeddedBuild();
        try
        {
            using var desktop = new VirtualDesktop();
            using var game = desktop.StartGame(build, hasInput: true);
            WaitFor(game, () => File.Exists(desktop.SaveFile) && desktop.Do("search --onlyvisible --name ^Varnholt$"));
            var saved = SavedKeys(desktop.SaveFile);

            var flood = Task.Run(() => Flood(game.Input, endless: ending != "hang-up"));
            if (ending == "hang-up")
                await Task.WhenAny(flood, Task.Delay(ChildProcess.Patience));
            else
                WaitFor(game, () => flood.IsCompleted || Interlocked.Read(ref flooded) >= FloodBytes);
            var peakMemory = game.PeakMemory;
            if (ending != "hang-up")
                game.Signal(ending);
            var (code, console) = game.WaitForExit();

            Assert.True(code == 0, console);
            // Fails the test if the flood is still writing, and with whatever the flood threw.
            await flood.WaitAsync(ChildProcess.Patience);
            // The game holds some 270 MB on a virtual screen, and a flood used to take it past 2.5 GB.
            Assert.InRange(peakMemory, 1, 600L * 1024 * 1024);
            var logFiles = Directory.GetFiles(desktop.LogFolder);
            Assert.InRange(logFiles.Sum(file => new FileInfo(file).Length), 1, 2L * 1024 * 1024);
            Assert.Superset(saved, SavedKeys(desktop.SaveFile));
        }
        finally
        {
            Directory.Delete(build, recursive: true);
        }
    }

    /// <summary>
    /// The real program, embedded, under a host that pipes its console and never reads it: the pipe is full before the
    /// game has logged a line. The game comes up all the same, and ends at once when told.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    public void A_game_whose_console_is_never_read_comes_up_and_ends_at_once_when_told(string ending)
    {
        var build = EmbeddedBuild();
        try
        {
            using var desktop = new VirtualDesktop();
            using var game = desktop.StartGame(build, hasInput: true, errorsFullAndUnread: true);
            WaitFor(game, () => File.Exists(desktop.SaveFile) && desktop.Do("search --onlyvisible --name ^Varnholt$"));

            var clock = Stopwatch.StartNew();
            game.Signal(ending);
            var (code, _) = game.WaitForExit();

            Assert.Equal(0, code);
            // Half a second of it is the console's patience on the way out, which a reader that never reads uses up.
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        }
        finally
        {
            Directory.Delete(build, recursive: true);
        }
    }

    private long flooded;

    /// <summary>A copy of the program beside the tests, set to be embedded in a native host.</summary>
    private static string EmbeddedBuild()
    {
        var build = Directory.CreateTempSubdirectory("native-").FullName;
        PathUtils.DirectoryCopy(AppContext.BaseDirectory, build);
        var config = Path.Combine(build, "Varnholt", "Config", "game.json");
        File.WriteAllText(config, File.ReadAllText(config).Replace("\"standalone\"", "\"native\""));
        return build;
    }

    /// <summary>Writes a mixed flood: all of it once, or on until the game stops reading.</summary>
    private void Flood(Stream input, bool endless)
    {
        Interlocked.Exchange(ref flooded, 0);
        byte[][] chunks = [Chunk("valid messages"), Chunk("junk"), Chunk("an endless line")];
        try
        {
            for (var written = 0L; endless || written < FloodBytes; written += chunks[0].Length)
            {
                input.Write(chunks[(int)(written / chunks[0].Length % chunks.Length)]);
                Interlocked.Exchange(ref flooded, written);
            }
            input.Close();
        }
        catch (IOException)
        {
            // The game has ended.
        }
    }

    private static HashSet<string> SavedKeys(string saveFile) =>
        [.. JsonNode.Parse(File.ReadAllText(saveFile))!.AsObject().Select(entry => entry.Key)];

    private static void WaitFor(ChildProcess game, Func<bool> isDone)
    {
        var clock = Stopwatch.StartNew();
        while (!isDone())
        {
            if (game.HasExited)
                Assert.Fail($"The game has ended: {game.WaitForExit()}");
            Assert.True(clock.Elapsed < ChildProcess.Patience, "Waited in vain.");
            Thread.Sleep(200);
        }
    }

    private static byte[] Chunk(string flood)
    {
        var chunk = new byte[1024 * 1024];
        switch (flood)
        {
            case "junk":
                new Random(17).NextBytes(chunk);
                break;
            case "valid messages":
                var line = Encoding.UTF8.GetBytes(ValidMessage + "\n");
                for (var at = 0; at + line.Length <= chunk.Length; at += line.Length)
                    line.CopyTo(chunk, at);
                break;
        }
        return chunk;
    }

    private static void Write(Stream pipe, byte[] chunk)
    {
        for (long written = 0; written < FloodBytes; written += chunk.Length)
            pipe.Write(chunk);
    }
}
