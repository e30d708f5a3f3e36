/*
 * Checks the clockwork behind a round's playback. RoundTimeline hands out steps by due time, and
 * CombatPlayerController plays queued rounds one by one as Execute feeds it seconds. The
 * controller tests build their queue with Rounds, whose steps only raise an event, and count how
 * often it fires.
 */
namespace Varnholt.Tests;

/// <summary>The order in which the steps of rounds are run.</summary>
public class TimelineTests
{
    [Fact]
    public void Steps_come_by_time_and_at_equal_times_in_the_order_added()
    {
        var round = new RoundTimeline();
        float[] times = [1, 1, 2, 0.5f, 1, -0.2f];
        // The list is built at once so that the timeline and IndexOf see the same step objects.
        var steps = times.Select(CombatProcedure (_) => new CombatProcedureSpellEnd()).ToList();
        foreach (var (time, step) in times.Zip(steps))
            round.Add(time, step);

        List<int> order = [];
        while (round.TryTakeDue(1, out var step))
            order.Add(steps.IndexOf(step));

        // Up to time 1 the order is -0.2, 0.5 and then the three steps at 1 as added. The step at
        // 2 is not yet due, so the timeline is not empty.
        Assert.Equal([5, 3, 0, 1, 4], order);
        Assert.False(round.IsEmpty);
    }

    [Fact]
    public void Rounds_play_one_after_another_each_from_zero_and_not_while_paused() =>
        Fresh.Run(() =>
        {
            var ran = 0;
            var clock = Rounds(() => ran++, [0, 0.5f, 0.9f], [0, 0.3f]);

            // The first call runs only the step at 0, though 5 seconds are passed: a round starts
            // from zero whatever the call brings. Then 0.2 runs nothing, 1 more reaches 1.2 and
            // runs two, and the last 5 only opens the second round.
            Assert.Equal([1, 1, 3, 4], new[] { 5, 0.2f, 1, 5 }.Select(RunAfter));
            clock.IsPause = true;
            Assert.Equal(4, RunAfter(5));
            clock.IsPause = false;
            // The 5 paused seconds do not count: the second round reaches 0.2 and then 0.4, which
            // passes its step at 0.3.
            Assert.Equal([4, 5], new[] { 0.2f, 0.2f }.Select(RunAfter));
            Assert.True(clock.IsPlayListEmpty);

            int RunAfter(float seconds)
            {
                clock.Execute(seconds);
                return ran;
            }
        });

    [Fact]
    public void A_step_that_throws_runs_once_and_the_round_goes_on() =>
        Fresh.Run(() =>
        {
            Engine.Runtime.EngineLog.Output = TextWriter.Null;
            var ran = 0;
            var clock = Rounds(() => throw new InvalidOperationException($"step {++ran}"), [0, 0]);

            Assert.True(clock.Execute(0));
            clock.Execute(1);
            // A step left in the queue after throwing would push the count above 2, and a round
            // broken off by it would leave 1.
            Assert.Equal(2, ran);
        });

    [Fact]
    public void Clearing_runs_nothing_and_lifts_a_pause() =>
        Fresh.Run(() =>
        {
            var ran = 0;
            var clock = Rounds(() => ran++, [0, 1], [0]);
            clock.Execute(0);
            clock.IsPause = true;

            clock.Clear();

            // Two steps were still waiting, one in each round, and even 5 seconds bring neither of
            // them.
            Assert.False(clock.Execute(5));
            Assert.Equal((1, false, true), (ran, clock.IsPause, clock.IsPlayListEmpty));
        });

    /// <summary>Queues rounds of steps at these times, each of which does nothing but call back.</summary>
    private static CombatPlayerController Rounds(Action onStep, params float[][] rounds)
    {
        CombatPlayerPool.Singleton.Init();
        EventHandler.Register(GameEvents.ViewCombatProcessChanged, onStep);
        var clock = new CombatPlayerController();
        foreach (var times in rounds)
        {
            // Start opens a round and the inserts after it go into that round, so each array's
            // times count from its own zero.
            clock.Start();
            foreach (var time in times)
                clock.InsertProcedure(new CombatProcedureMove().Init(null, 0, 0, 0, isLast: true, slide: true), time);
        }
        return clock;
    }
}
