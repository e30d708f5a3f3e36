/*
 * Drives the timers by stepping a headless stage and updating the manager after each step, then
 * checks the calls that the callbacks noted. The constructor adds the manager to ManagerCenter,
 * because the static TimerManager methods must find it there, and Dispose takes it out again. Run
 * turns seconds into whole frames.
 */
namespace Varnholt.Tests;

/// <summary>When timers run, pause and end.</summary>
public sealed class TimerTests : IDisposable
{
    // This frame time is exact in binary, so no tick hangs on a rounding.
    private readonly HeadlessStage stage = new() { FrameTime = 1 / 32.0 };
    private readonly TimerManager timers = new();
    private readonly List<string> calls = [];

    public TimerTests()
    {
        ManagerCenter.Singleton.Add(timers);
        stage.Step();
    }

    public void Dispose()
    {
        // ManagerCenter is a singleton, so a manager left in it would still be there for the next
        // test.
        ManagerCenter.Singleton.Remove<TimerManager>();
        stage.Dispose();
    }

    [Fact]
    public void The_timers_are_found_on_every_frame_without_allocating_even_after_a_collection()
    {
        // A first lookup beforehand keeps one-time costs out of the measurement.
        _ = TimerManager.Singleton;
        // A full collection sweeps what the runtime knows of a class while nothing holds it.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = TimerManager.Singleton;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(timers, found);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_timer_ends_once_and_a_pause_holds_it_back()
    {
        // 1 second before the pause and 1.9 after it make 2.9, just short of 3; the 5 paused
        // seconds do not count. The next 2 seconds end the timer.
        var timer = TimerManager.Register(3, line => calls.Add($"ended: {line.IsEnd}"));
        Run(1);
        timer.Pause();
        Run(5);
        timer.Resume();
        Run(1.9);
        Assert.Empty(calls);

        Run(2);

        Assert.Equal(["ended: True"], calls);
        Assert.Null(TimerManager.GetTimerLine(timer.LineId));
    }

    [Fact]
    public void A_permanent_timer_runs_at_once_and_then_on_game_time_until_it_is_unregistered()
    {
        // Calls come at 0, 2 and 4 seconds of the first 4.5. The 4 seconds at scale 0 add none,
        // and neither do those after UnRegister, which makes 3.
        var id = TimerManager.RegisterPermanent(2, () => calls.Add("tick"));
        Run(4.5);
        Time.Scale = 0;
        Run(4);
        Time.Scale = 1;
        TimerManager.UnRegister(id);
        Run(4);

        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void The_newest_runs_first_and_one_that_throws_stops_no_other()
    {
        using var log = new LogRecorder();
        TimerManager.RegisterMsec(0, _ => calls.Add("old"));
        // Registered between the other two, so it throws with one callback already run and one
        // still to come.
        TimerManager.RegisterMsec(0, _ => throw new InvalidOperationException("broken"));
        TimerManager.RegisterMsec(0, _ => calls.Add("new"));

        Run(1);

        Assert.Equal(["new", "old"], calls);
        Assert.Contains("broken", Assert.Single(log.Lines));
    }

    [Fact]
    public void Clearing_from_a_callback_ends_the_tick_and_spares_what_is_registered_next()
    {
        // Registered first and so due last: the newer callback clears it away before its turn.
        TimerManager.Register(0, _ => calls.Add("cleared"));
        TimerManager.Register(
            0,
            _ =>
            {
                TimerManager.Clear();
                // Added during the tick that Clear ends, it must survive and run a second later,
                // within the 2 seconds below.
                TimerManager.Register(1, _ => calls.Add("next"));
            }
        );

        Run(2);

        Assert.Equal(["next"], calls);
    }

    private void Run(double seconds)
    {
        // Runs until the frames add up to at least the time asked: 1 second is 32 frames, and 1.9
        // seconds are 61, or 1.90625.
        for (var passed = 0.0; passed < seconds; passed += stage.FrameTime)
        {
            // Time has to move on before the timers look at it.
            stage.Step();
            timers.Update();
        }
    }
}
