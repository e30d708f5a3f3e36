/*
 * Downloads a 200,000-byte file from a loopback server that cuts, stalls or refuses, and checks
 * the bytes returned, the files left on disk and the range asked for. A partial file has two
 * records beside it, one with the length that counts as downloaded and one with the checksum and
 * total length, and these decide whether the next attempt resumes. `LeaveBehind` lays out such a
 * state by hand, and `Download` runs one attempt to its only outcome.
 */
namespace Varnholt.Tests;

/// <summary>Downloads that are interrupted, refused or aborted.</summary>
public class DownloaderTests : NetworkTest
{
    /// <summary>
    /// Not a hash of `Whole`, yet downloads with it succeed: here it only ties a partial file to
    /// its record, and the "ABC" row shows that case is ignored.
    /// </summary>
    private const string Checksum = "abc";

    /// <summary>
    /// The pattern repeats every 251 bytes, which does not divide a fragment of 65,536, so a
    /// fragment written at the wrong place would show.
    /// </summary>
    private static readonly byte[] Whole = [.. Enumerable.Range(0, 200_000).Select(at => (byte)(at % 251))];

    private readonly DownLoadManager downloader = new();
    private readonly List<(long Done, long Total)> progress = [];

    public DownloaderTests() => Server.Answer = request => request.Serve(Whole);

    private static string Temp => Path.Combine(PathUtils.TempPath, "file.bin");

    /// <summary>
    /// The pattern also matches the two records, as their names are the file's name with a suffix.
    /// </summary>
    private static string[] Leftovers =>
        Directory.GetFiles(Application.PersistentFolder, "*.bin*", SearchOption.AllDirectories);

    [Theory]
    [InlineData(140_000, null)]
    [InlineData(null, 140_000)]
    public void An_interrupted_download_goes_on_after_its_last_whole_fragment(int? cutAfter, int? stallAfter)
    {
        Http.RequestTimeout = ShortTimeout;
        Server.Answer = _ => new Reply(Whole, CutAfter: cutAfter, StallAfter: stallAfter);
        Assert.Null(Download());
        Assert.Equal("abc\n200000", File.ReadAllText(Temp + "TottleLen"));
        // Of 140,000 bytes, two whole fragments of 65,536 make 131,072; the other 8,928 do not
        // count.
        Assert.Equal("131072", File.ReadAllText(Temp + "DownloadedLen"));

        // Cleared so that the first entry below belongs to the resumed attempt.
        progress.Clear();
        Server.Answer = request => request.Serve(Whole);
        Assert.Equal(Whole, Download());

        Assert.Equal("bytes=131072-", Server.Requests.Last().Range);
        // Progress includes what was already held: 131,072 plus one fragment is 196,608.
        Assert.InRange(progress[0].Done, 196_608, 200_000);
        Assert.Equal((200_000, 200_000), progress[^1]);
        Assert.Empty(Leftovers);
    }

    /// <summary>
    /// A file longer than its record resumes at the recorded length, 600 of 1000. A file shorter
    /// than its record, another checksum, an unreadable or missing number, or a length that is
    /// already complete leads to a request without a range.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000", "ABC\n200000", "bytes=1000-")]
    [InlineData(1000, "600", "abc\n200000", "bytes=600-")]
    [InlineData(600, "1000", "abc\n200000", null)]
    [InlineData(1000, "1000", "other\n200000", null)]
    [InlineData(1000, "many", "abc\n200000", null)]
    [InlineData(1000, "1000", "abc\n", null)]
    [InlineData(200_000, "200000", "abc\n200000", null)]
    public void Leftovers_are_used_only_as_far_as_they_can_be_trusted(
        int length,
        string downloaded,
        string total,
        string? range
    )
    {
        LeaveBehind(length, downloaded, total);

        Assert.Equal(Whole, Download());
        Assert.Equal(range, Server.Requests.Single().Range);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(416)]
    public void A_server_that_will_not_give_the_range_gives_the_whole_file(int status)
    {
        LeaveBehind(1000, "1000", "abc\n200000");
        // A ranged request gets the whole body, under 200 or 416. The result must still be exactly
        // 200,000 bytes, not those bytes added to the 1000 left behind.
        Server.Answer = request => request.Range is null ? new Reply(Whole) : new Reply(Whole, status);

        Assert.Equal(Whole, Download());
        Assert.Equal((200_000, 200_000), progress[^1]);
    }

    [Fact]
    public void An_error_status_keeps_what_was_there()
    {
        LeaveBehind(1000, "1000", "abc\n200000");
        Server.Answer = _ => new Reply(Whole, Status: 503);

        Assert.Null(Download());
        Assert.Equal(Whole[..1000], File.ReadAllBytes(Temp));
    }

    [Fact]
    public void Without_resumption_old_bytes_go_and_no_records_are_kept()
    {
        LeaveBehind(1000, "1000", "abc\n200000");
        Server.Answer = _ => new Reply(Whole, CutAfter: 70_000);

        // The slashes in the query must not affect the file name, which comes from the path alone.
        Assert.Null(Download("/file.bin?from=/../x", resume: false));

        Assert.Null(Server.Requests.Single().Range);
        // One fragment of the 70,000 bytes was written, and `Assert.Single` also shows that no
        // record lies beside it.
        Assert.Equal(Whole[..65536], File.ReadAllBytes(Assert.Single(Leftovers)));
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/..")]
    [InlineData("/c:file.bin")]
    [InlineData("/a\0.bin")]
    public void An_address_that_names_no_plain_file_fails_unsent(string path)
    {
        Assert.Null(Download(path));
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void A_file_that_cannot_be_written_fails_once()
    {
        // A folder under the temporary file's name makes opening that file for writing fail.
        Directory.CreateDirectory(Temp);

        Assert.Null(Download());
    }

    [Fact]
    public void A_download_can_be_aborted_before_its_answer_begins()
    {
        var url = Server.Url + "/file.bin";

        var failed = OnlyOutcomeOf<string>(done =>
        {
            // The abort follows before any frame is stepped, so no answer can have been delivered
            // yet.
            downloader.HttpDownLoad(url, (_, _) => done("completed"), done);
            Assert.True(downloader.AbortDownLoad(url));
        });

        Assert.Equal(url, failed);
        Assert.False(downloader.AbortDownLoad(url));
    }

    private static void LeaveBehind(int length, string downloaded, string total)
    {
        File.WriteAllBytes(Temp, Whole[..length]);
        File.WriteAllText(Temp + "DownloadedLen", downloaded);
        File.WriteAllText(Temp + "TottleLen", total);
    }

    /// <summary>The file, or null when the download failed.</summary>
    private byte[]? Download(string path = "/file.bin", bool resume = true) =>
        OnlyOutcomeOf<byte[]?>(done =>
            downloader.HttpDownLoad(
                Server.Url + path,
                (_, bytes) => done(bytes),
                _ => done(null),
                (received, total) => progress.Add((received, total)),
                Checksum,
                resume
            )
        );
}
