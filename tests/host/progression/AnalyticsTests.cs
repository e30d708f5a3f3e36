/*
 * Runs the analytics hub on a headless stage and reads what it stored in `events.jsonl` or posted
 * to a local `HttpListener`. The folder belongs to one test, and several stages started on it act
 * as successive runs of the game, because the event file and the preferences outlive a stage.
 * `Launch` sets the hub up before activating it, and disposing of the stage ends the run and adds
 * the closing records. `Receive` takes one post and answers it with a chosen status, while
 * `Refuse` and `TakeWrites` block and free the event file.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>Recording, keeping and posting analytics.</summary>
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The limit for waiting on work done by other threads. A passing test goes on as soon as that
    /// work is done.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("analytics-");

    private string EventFile => Path.Combine(folder.FullName, "analytics", "events.jsonl");
    /// <summary>
    /// Each line is parsed, so a record that was cut short makes the reading test fail.
    /// </summary>
    private List<JsonNode> Stored => [.. File.ReadLines(EventFile).Select(line => JsonNode.Parse(line)!)];

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_first_run_reports_its_launch_each_stay_in_the_foreground_and_its_end()
    {
        using (var stage = Launch())
        {
            // The launch has already begun the first stay, so this message adds no record. The
            // loss of focus ends that stay, the next gain begins the second, and the end of the
            // stage closes it.
            stage.Send(PlatformEventKind.FocusGained);
            stage.Send(PlatformEventKind.FocusLost);
            stage.Send(PlatformEventKind.FocusGained);
        }

        const string stay = "auto_app_start app_start auto_app_end app_end";
        Assert.Equal($"first_active app_launch {stay} {stay} app_quit", Names(Stored));
        var quit = Stored[^1]["properties"]!;
        Assert.NotNull(quit["duration"]);
        Assert.Equal(
            TimeSpan.FromHours(8),
            DateTime.Parse($"{quit["event_time_beijing"]}") - DateTime.Parse($"{quit["event_time_utc"]}")
        );
    }

    [Fact]
    public void A_start_let_go_before_its_window_opened_writes_nothing_and_leaves_the_next_start_the_first()
    {
        var save = Path.Combine(folder.FullName, "prefs.json");
        HeldWrites.Hold();
        try
        {
            // The drop comes before the stage is disposed of, so neither the records of the launch
            // nor those of the end reach the disk.
            using (Launch())
                HeldWrites.Drop();
            Assert.False(File.Exists(EventFile));
            Assert.False(File.Exists(save));

            HeldWrites.Hold();
            using (Launch())
            {
                // `Commit` reports success while writes are held, although neither file exists
                // yet; after the release the same call does write.
                Assert.True(Preferences.Commit());
                Assert.False(File.Exists(EventFile) || File.Exists(save));
                HeldWrites.Release();
                Assert.True(Preferences.Commit());
                Assert.True(File.Exists(save));
            }
        }
        finally
        {
            // The hold is shared by the whole process, so it must be lifted even when an assertion
            // fails, or later tests would write nothing.
            HeldWrites.Release();
        }

        // `first_active` is there because the dropped run left no trace of having been the first.
        Assert.Equal("first_active app_launch auto_app_start app_start auto_app_end app_end app_quit", Names(Stored));
        Assert.Equal(1, ReadSave(save)["first_active"]!.GetValue<double>());
    }

    [Fact]
    public void A_later_run_counts_the_days_since_the_first()
    {
        // Three and a half days count as 3 whole ones, and the half keeps the time the test takes
        // from changing the number.
        string installed = DateTime.UtcNow.AddDays(-3.5).ToString(AnalyticsHub.TimeFormat);
        using (Launch())
            Preferences.SetText("first_active_time", installed);
        // Replaces the first run's records with a line cut off in the middle, which the next start
        // has to discard for `Stored` to be readable.
        File.WriteAllText(EventFile, """{"type":"track","name":"cut sho""");

        Launch().Dispose();

        Assert.StartsWith("app_launch", Names(Stored));
        Assert.All(Stored, record => Assert.Equal(3, (int)record["properties"]!["installed_days"]!));
    }

    [Fact]
    public void Stored_variants_are_kept_while_they_are_valid()
    {
        // Set while a stage is running, so that the value is saved with that run and found by the
        // next.
        using (Launch())
            Preferences.SetText("ab_versions", """{"ButtonColor":1,"Old Test":4,"Price":5}""");

        // ButtonColor keeps 1, which is valid among two variants (0 and 1). Price has only variant
        // 0, so its stored 5 is replaced. "Off" has no amount and counts as no test at all.
        AnalyticsHub.AbTest[] tests =
        [
            new() { name = "ButtonColor", amount = 2 },
            new() { name = "Price", amount = 1 },
            new() { name = "Off" },
        ];
        using (Launch(hub => hub.abTests = tests))
        {
            Assert.Equal((1, 0), (AnalyticsHub.GetAbVersion("ButtonColor"), AnalyticsHub.GetAbVersion("Price")));
            Assert.Equal(
                "AB test `Off` does not exists.",
                Assert.ThrowsAny<Exception>(() => AnalyticsHub.GetAbVersion("Off")).Message
            );
        }

        // Old Test is no longer listed but keeps its label. `Single` also shows that the variants
        // are reported once over both runs.
        var labels = Stored.Single(record => $"{record["type"]}" == "user_set")["properties"]!["ab_versions"]!;
        Assert.Equal("""["button_color_1","old_test_4","price_0"]""", labels.ToJsonString());
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("{}", 0)]
    [InlineData(" ", 1)]
    [InlineData("""{"Old":1}""", 0)]
    public void Variants_are_stored_as_the_serialiser_writes_them_and_take_one_seed(string? stored, int tests)
    {
        // The null row skips the earlier run, so the key is absent rather than empty.
        if (stored is not null)
        {
            using (Launch())
                Preferences.SetText("ab_versions", stored);
        }

        // A second generator with the same seed follows along. One number is thrown away for the
        // one the start draws, so the two agree below only if the start takes exactly one.
        var random = new Random(7);
        _ = random.Next();
        AnalyticsHub.AbTest[] none = [.. Enumerable.Repeat(new AnalyticsHub.AbTest { name = "Off" }, tests)];
        using (
            Launch(hub =>
            {
                hub.abTests = none;
                // Seeded in the set-up, just before the hub is activated, so that nothing else
                // draws between the seed and the start.
                Seeds.StartFrom(7);
            })
        )
        {
            Assert.Equal(random.Next(), Seeds.Next());
            var kept = stored is """{"Old":1}""" ? new OrderedDictionary<string, int> { ["Old"] = 1 } : [];
            // The expected text comes from the serialiser itself, so "{}" and a blank are both
            // rewritten in its form of an empty dictionary.
            Assert.Equal(JsonMapper.ToJson(kept), Preferences.GetText("ab_versions"));
        }
        var labels = Stored
            .Where(record => $"{record["type"]}" == "user_set")
            .Select(record => record["properties"]!.ToJsonString());
        // Without any variant there is nothing to tell about the user, so no `user_set` record is
        // written.
        Assert.Equal(stored is """{"Old":1}""" ? ["""{"ab_versions":["old_1"]}"""] : [], labels);
    }

    [Fact]
    public void A_missing_list_of_tests_or_a_missing_test_fails_after_the_seed_is_drawn_and_stores_nothing()
    {
        var random = new Random(7);
        _ = random.Next();
        // The second number of seed 7: the start must have drawn the first before it failed.
        int next = random.Next();
        foreach (var tests in new[] { null, new AnalyticsHub.AbTest[] { null! } })
        {
            using (
                Launch(hub =>
                {
                    hub.abTests = tests!;
                    Seeds.StartFrom(7);
                })
            )
            {
                Assert.Equal(next, Seeds.Next());
                // The failed start must not leave even an empty dictionary behind, or the key
                // would exist.
                Assert.False(Preferences.HasKey("ab_versions"));
            }
        }
    }

    [Fact]
    public void Variants_that_cannot_be_read_are_kept_aside()
    {
        using (Launch())
            Preferences.SetText("ab_versions", "[1");

        // The unreadable text survives under a name of its own, even though the start stores
        // variants anew.
        using (Launch())
            Assert.Equal("[1", Preferences.KeptAside("ab_versions.damaged-1"));
    }

    [Fact]
    public void Opting_out_leaves_only_the_request_to_be_forgotten_and_outlasts_the_run()
    {
        // The records of this launch were made before the opting out, and they go too. The second
        // run adds nothing, so the choice was saved.
        using (Launch())
            AnalyticsHub.OptOutTrackingAndDeleteUser();
        Launch().Dispose();

        Assert.Equal("user_delete", $"{Assert.Single(Stored)["type"]}");
    }

    [Fact]
    public void The_client_copies_what_it_is_given_and_skips_what_it_cannot_record()
    {
        using (Launch())
        {
            Dictionary<string, object> properties = new() { ["gold"] = 5 };
            // `gold` is also given by the event itself, and that 5 wins over the 1 here; `channel`
            // is added from here.
            AnalyticsHub.SetSuperProperties(new() { ["gold"] = 1, ["channel"] = "shop" });
            AnalyticsHub.Track("kept", properties);
            // Emptied after the call, so the record keeps its 5 only if the properties were
            // copied.
            properties.Clear();
            // JSON has no NaN, so this event is left out without disturbing the others.
            AnalyticsHub.Track("unfit", new() { ["ratio"] = float.NaN });
            // Tracking stays off for the end of this run and for the next one, which is why "kept"
            // remains the last record.
            AnalyticsHub.EnableTracking(false);
        }
        Launch().Dispose();

        Assert.EndsWith("app_start kept", Names(Stored));
        Assert.StartsWith("""{"gold":5,"channel":"shop",""", Stored[^1]["properties"]!.ToJsonString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_file_stays_bounded_by_dropping_the_oldest_records(bool isRefused)
    {
        using var receiver = Listen(out string address);
        using (Launch(hub => hub.serverUrl = address))
        {
            // A refused post holds back the next until the interval is up.
            AnalyticsHub.Flush();
            Receive(receiver, HttpStatusCode.ServiceUnavailable);
            if (isRefused)
                Refuse();
            // About 2,000,000 bytes are recorded, far more than the file may hold. From event156
            // on, 44 events of some 10,000 bytes remain, about 440,000, which is below the limit
            // of 524,288 checked later.
            for (int number = 0; number < 200; number++)
                AnalyticsHub.Track($"event{number}", new() { ["padding"] = new string('x', 10_000) });

            // What is held while the file refuses is dropped as the file's lines would be.
            AnalyticsHub.Flush();
            Assert.StartsWith("event156 event157", Receive(receiver, HttpStatusCode.ServiceUnavailable));
            // The file gets its name back before the stage ends, so that the held and the closing
            // records can still be written to it.
            if (isRefused)
                TakeWrites();
        }

        Assert.InRange(new FileInfo(EventFile).Length, 200 * 1024, 512 * 1024);
        Assert.EndsWith("event198 event199 auto_app_end app_end app_quit", Names(Stored));
    }

    [Fact]
    public void Records_that_the_file_refuses_are_still_sent_in_order_and_reach_it_once_it_takes_writes()
    {
        using var receiver = Listen(out string address);
        using (Launch(hub => hub.serverUrl = address))
        {
            AnalyticsHub.Flush();
            Assert.Equal("first_active app_launch auto_app_start app_start", Receive(receiver, HttpStatusCode.OK));
            // The file is emptied some time after the answer, on another thread. Without this
            // wait, `Refuse` could move a file that still holds the launch records.
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(EventFile).Length == 0, Patience));

            Refuse();
            // With a folder in the file's place, these records can only be held in memory until
            // they are posted or the file returns.
            AnalyticsHub.Track("first");
            AnalyticsHub.Track("second");
            AnalyticsHub.Flush();
            Assert.Equal("first second", Receive(receiver, HttpStatusCode.OK));
            AnalyticsHub.Track("third");
            AnalyticsHub.Track("fourth");
            AnalyticsHub.Flush();
            // The first pair was accepted and is not sent again. This pair is refused, so it has
            // to be kept and must reach the file ahead of "fifth".
            Assert.Equal("third fourth", Receive(receiver, HttpStatusCode.ServiceUnavailable));

            TakeWrites();
            AnalyticsHub.Track("fifth");
        }
        Assert.Equal("third fourth fifth auto_app_end app_end app_quit", Names(Stored));
    }

    [Fact]
    public void A_file_that_other_hands_delete_or_replace_is_taken_over_without_cutting_or_sending_a_record_twice()
    {
        using var receiver = Listen(out string address);
        using (Launch(hub => hub.serverUrl = address))
        {
            const string launch = "first_active app_launch auto_app_start app_start";
            AnalyticsHub.Flush();
            // The refusal leaves the four launch records in the file, which is then deleted under
            // the hub.
            Assert.Equal(launch, Receive(receiver, HttpStatusCode.ServiceUnavailable));

            // Deleted, then written again by this run: the sizes of the lines that were in it say nothing of it now.
            File.Delete(EventFile);
            // The padding gives this line a length unlike the earlier ones, so that cutting by
            // remembered sizes would not end where the line ends.
            AnalyticsHub.Track("after_delete", new() { ["padding"] = new string('x', 2_000) });
            AnalyticsHub.Flush();
            // The launch records went with the deleted file and are not sent a second time.
            Assert.Equal("after_delete", Receive(receiver, HttpStatusCode.OK));
            AnalyticsHub.Track("next");
            AnalyticsHub.Flush();
            // "next" is refused and stays in the file, so the overwriting below removes it, and it
            // is missing from the following post.
            Assert.Equal("next", Receive(receiver, HttpStatusCode.ServiceUnavailable));

            // Put back by another program as it was earlier: what it holds now are the records.
            File.WriteAllText(EventFile, "{\"name\":\"restored\"}\n");
            AnalyticsHub.Track("last");
            AnalyticsHub.Flush();
            Assert.Equal("restored last", Receive(receiver, HttpStatusCode.OK));
            // Waits for the accepted records to be removed, so that only the closing ones are left
            // for the assertion.
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(EventFile).Length == 0, Patience));
        }
        Assert.Equal("auto_app_end app_end app_quit", Names(Stored));
    }

    [Fact]
    public void A_grown_or_damaged_file_costs_only_its_oldest_or_damaged_lines()
    {
        // The hub has not run yet, so its folder has to be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(EventFile)!);
        // Only the tail of such a file is read: "too old" lies before three million characters and
        // is lost, while "kept" is about 300,000 from the end. The lines of x and y are not JSON,
        // and the last one has no line break either.
        File.WriteAllText(
            EventFile,
            string.Join(
                '\n',
                """{"name":"too old"}""",
                new string('x', 3_000_000),
                """{"name":"kept"}""",
                new string('y', 300_000)
            )
        );

        using (Launch()) { }

        Assert.InRange(new FileInfo(EventFile).Length, 1, 4096);
        Assert.Equal(
            "kept first_active app_launch auto_app_start app_start auto_app_end app_end app_quit",
            Names(Stored)
        );
    }

    [Fact]
    public void Records_are_posted_in_a_batch_and_kept_until_the_receiver_takes_them()
    {
        using var receiver = Listen(out string address);
        using (Launch(hub => hub.serverUrl = address))
        {
            const string launch = "first_active app_launch auto_app_start app_start";
            AnalyticsHub.Flush();
            Assert.Equal(launch, Receive(receiver, HttpStatusCode.ServiceUnavailable));
            // The refused batch is sent again complete and in the same order; once accepted, it is
            // missing from the next post.
            AnalyticsHub.Flush();
            Assert.Equal(launch, Receive(receiver, HttpStatusCode.OK));
            // A name outside ASCII shows that the text survives both the file and the post.
            AnalyticsHub.Track("稍后");
            AnalyticsHub.Flush();
            Assert.Equal("稍后", Receive(receiver, HttpStatusCode.OK));

            // A receiver that never answers must not hold up the end of the game, nor cost a record.
            AnalyticsHub.Track("unanswered");
            AnalyticsHub.Flush();
            // Takes the post without answering it. Leaving the block must not wait for the answer,
            // and the record must still be in the file.
            Accept(receiver);
        }
        Assert.Equal("unanswered auto_app_end app_end app_quit", Names(Stored));
    }

    // The file is put aside and a folder takes its name, so that nothing can be written to it or in its place.
    private void Refuse()
    {
        File.Move(EventFile, EventFile + ".aside");
        Directory.CreateDirectory(EventFile);
    }

    private void TakeWrites()
    {
        // The folder must go before the file can take back its name. The deletion is not
        // recursive, so it fails if anything was put inside.
        Directory.Delete(EventFile);
        File.Move(EventFile + ".aside", EventFile);
    }

    /// <summary>
    /// Starts one run of the game on the test's folder. The caller owns the stage, and disposing of
    /// it ends the run.
    /// </summary>
    private HeadlessStage Launch(Action<AnalyticsHub>? setUp = null)
    {
        var stage = new HeadlessStage(folder.FullName);
        // The node is inactive at first, so the hub does not start until `setUp` has changed its
        // fields.
        var hub = new Node("Analytics", active: false).Add<AnalyticsHub>();
        hub.enableLog = false;
        setUp?.Invoke(hub);
        hub.Node.SetActive(true);
        return stage;
    }

    /// <summary>
    /// Gives a running listener, which the caller disposes of, and its address.
    /// </summary>
    private static HttpListener Listen(out string address)
    {
        // Port 0 lets the system choose a free port, which `HttpListener` cannot ask for itself.
        // The probe must be closed before the listener can use that port.
        using (var probe = new TcpListener(IPAddress.Loopback, port: 0))
        {
            probe.Start();
            address = $"http://{probe.LocalEndpoint}/";
        }
        var listener = new HttpListener { Prefixes = { address } };
        listener.Start();
        return listener;
    }

    /// <summary>
    /// Blocks until a post arrives and throws a `TimeoutException` when `Patience` runs out.
    /// </summary>
    private static HttpListenerContext Accept(HttpListener receiver) =>
        receiver.GetContextAsync().WaitAsync(Patience).GetAwaiter().GetResult();

    private static string Receive(HttpListener receiver, HttpStatusCode answer)
    {
        HttpListenerContext post = Accept(receiver);
        // The body is read before the response is closed, because the request's stream is not
        // usable afterwards. The hub may still be handling the answer when this method returns.
        var batch = JsonNode.Parse(post.Request.InputStream)!.AsArray();
        post.Response.StatusCode = (int)answer;
        post.Response.Close();
        return Names(batch);
    }

    private static string Names(IEnumerable<JsonNode?> records) =>
        string.Join(' ', records.Select(record => record!["name"]));

    private static JsonNode ReadSave(string file) => JsonNode.Parse(File.ReadAllText(file))!;
}
