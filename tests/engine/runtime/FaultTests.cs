/*
 * Reports exceptions through Faults and EngineLog and checks what reaches two listeners: Record,
 * which notes each stop with the thread it came on, and a list of the logged messages. Both events
 * are static, so the constructor subscribes and Dispose unsubscribes around each test, with a
 * HeadlessStage of its own in between. A stop reported on another thread waits for the stage's
 * next Step, while one reported on the main thread is there at once.
 */
using System.Reflection;

namespace Engine.Tests;

using Engine.Headless;
using Engine.Runtime;

/// <summary>Which faults stop play, how a stop reaches the main thread, and what the logger does on its own.</summary>
public sealed class FaultTests : IDisposable
{
    /// <summary>
    /// The tests share this one instance and expect its line anew, so the memory of what was logged
    /// must not pass from one test's stage to the next.
    /// </summary>
    private static readonly ContentException Fault = new("Prefabs/UI/A.yaml", 3, 7, "alpha: \"big\" is not a number");

    private readonly List<(ContentException Fault, int Thread)> stops = [];
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the stage is up before any listener
    /// is added.
    /// </summary>
    private readonly HeadlessStage stage = new();
    private readonly List<LogMessage> logged = [];

    public FaultTests()
    {
        EngineLog.Output = TextWriter.Null;
        EngineLog.Message += logged.Add;
        Faults.Stopped += Record;
        stage.Step();
    }

    /// <summary>
    /// Left subscribed, this instance would go on recording the tests after it. Some tests have
    /// disposed the stage or removed the listener already, so doing either twice must do no harm.
    /// </summary>
    public void Dispose()
    {
        Faults.Stopped -= Record;
        EngineLog.Message -= logged.Add;
        stage.Dispose();
    }

    /// <summary>
    /// The kinds are names, which the test runner can list row by row; Thrown turns them into
    /// exceptions.
    /// </summary>
    public static TheoryData<string, bool, bool> Reports =>
        new()
        {
            // What is thrown, whether it is thrown on another thread, and whether it stops play.
            { "plain", false, false },
            { "plain", true, false },
            { "content", false, true },
            { "wrapped", false, true },
            { "content", true, true },
            { "wrapped", true, true },
        };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_content_fault_even_wrapped_stops_play_once_on_the_main_thread_and_anything_else_is_logged(
        string thrown,
        bool fromWorker,
        bool stops
    )
    {
        // One instance is reported twice, to tell what is logged once from what is logged each
        // time. The parameter stops hides the field of that name, hence this.stops below.
        var exception = Thrown(thrown);
        void Report()
        {
            Faults.Report(exception);
            Faults.Report(exception);
        }

        if (fromWorker)
        {
            var worker = new Thread(Report);
            worker.Start();
            worker.Join();
            // The worker has ended and still nothing has stopped: the stop is handed over only in
            // the Step below.
            Assert.Empty(this.stops);
        }
        else
            Report();
        stage.Step();

        Assert.Equal(stops ? [(Fault, mainThread)] : [], this.stops);
        Assert.Equal(stops ? Fault : null, Faults.StoppedBy);
        // A content fault is its one line, without a stack and only once; any other fault is logged each time it is met.
        (LogLevel, string, bool)[] expected = stops
            ? [(LogLevel.Error, Fault.Message, false)]
            : [.. Enumerable.Repeat((LogLevel.Exception, "InvalidOperationException: lost", true), 2)];
        Assert.Equal(expected, logged.Select(message => (message.Level, message.Text, message.Stack != "")));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("wrapped")]
    public void A_guarded_callback_that_throws_is_reported_and_the_caller_goes_on(string thrown)
    {
        var after = false;

        // Each callback throws a new exception, but the wrapped ones hold the same Fault inside,
        // so they give one line where the plain ones give two.
        Faults.Guard(() => throw Thrown(thrown));
        Faults.Guard<int>(_ => throw Thrown(thrown), 1);
        after = true;

        Assert.True(after);
        Assert.Equal(thrown == "wrapped" ? [Fault] : [], stops.Select(stop => stop.Fault));
        Assert.Equal(thrown == "wrapped" ? 1 : 2, logged.Count);
    }

    [Fact]
    public void Only_the_first_fault_stops_play_and_a_listener_that_throws_is_logged_once()
    {
        var second = new ContentException("Prefabs/UI/B.yaml", "the window's layout is missing");
        // Added after Record, which has its turn first and so still hears the fault.
        Faults.Stopped += Throw;
        try
        {
            Faults.Stop(Fault);
            Faults.Stop(second);
        }
        finally
        {
            Faults.Stopped -= Throw;
        }

        Assert.Equal([Fault], stops.Select(stop => stop.Fault));
        Assert.Same(Fault, Faults.StoppedBy);
        // The second fault does not stop play, yet its line is logged all the same.
        Assert.Equal(
            [Fault.Message, "InvalidOperationException: the listener broke", second.Message],
            logged.Select(message => message.Text)
        );

        static void Throw(ContentException fault) => throw new InvalidOperationException("the listener broke");
    }

    [Fact]
    public void The_logger_only_logs_even_a_content_fault_and_a_reported_fault_stands_for_its_own_line()
    {
        var wrapped = new TargetInvocationException(Fault);
        // Logged by its outer type and message; the content fault inside is not looked for, as
        // Faults.Report would.
        EngineLog.Exception(wrapped);
        Assert.Empty(stops);
        Assert.Null(Faults.StoppedBy);

        var report = new InvalidOperationException("FAULT: " + Fault.Message);
        // The report is logged in place of the fault's own line, and the fault then counts as
        // logged, so the ContentError after it adds nothing.
        Faults.Stop(Fault, report);
        EngineLog.ContentError(Fault);

        Assert.Equal([Fault], stops.Select(stop => stop.Fault));
        Assert.Equal(
            [
                (LogLevel.Exception, "TargetInvocationException: " + wrapped.Message),
                (LogLevel.Exception, "InvalidOperationException: " + report.Message),
            ],
            logged.Select(message => (message.Level, message.Text))
        );
    }

    [Fact]
    public void What_is_logged_while_nobody_listens_is_kept_for_a_listener_to_take_until_the_stage_ends()
    {
        EngineLog.Message -= logged.Add;
        // Ten lines more than are kept: the oldest stay and the last ten are dropped, so the first
        // one taken is still "early 0".
        for (var line = 0; line < EngineLog.MostUnheard + 10; line++)
            EngineLog.Info($"early {line}");
        EngineLog.Message += logged.Add;
        EngineLog.Warning("heard");

        var taken = EngineLog.TakeUnheard();
        Assert.Equal(EngineLog.MostUnheard, taken.Count);
        Assert.Equal(("early 0", LogLevel.Info), (taken[0].Text, taken[0].Level));
        Assert.Equal(["heard"], logged.Select(message => message.Text));
        // Taking the lines empties the store.
        Assert.Empty(EngineLog.TakeUnheard());

        EngineLog.Message -= logged.Add;
        EngineLog.Warning("never heard");
        stage.Dispose();
        Assert.Empty(EngineLog.TakeUnheard());
    }

    [Fact]
    public void A_content_fault_logged_before_a_stage_comes_up_is_not_logged_again_by_it()
    {
        // As the first scene is read on another thread while the window opens.
        stage.Dispose();
        // No stage is up here, so the memory of this line has to outlast the start of the next
        // one.
        EngineLog.ContentError(Fault);
        using (var next = new HeadlessStage())
        {
            EngineLog.ContentError(Fault);
            next.Step();
        }

        Assert.Equal([Fault.Message], logged.Select(message => message.Text));
    }

    /// <summary>
    /// The wrapped kind lies two deep, so the search for a content fault has to go through both an
    /// invocation's wrapper and an aggregate.
    /// </summary>
    private static Exception Thrown(string kind) =>
        kind switch
        {
            "plain" => new InvalidOperationException("lost"),
            "content" => Fault,
            _ => new TargetInvocationException(new AggregateException(Fault)),
        };

    private void Record(ContentException fault) => stops.Add((fault, Environment.CurrentManagedThreadId));
}
