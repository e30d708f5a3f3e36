/*
 * Runs tweens and delayed calls by stepping a stage by hand, then checks where the node stands and
 * how often callbacks ran. xUnit makes a new instance for each test case, so node and calls start
 * afresh each time.
 */
namespace Engine.Tests;

using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;

/// <summary>The timing, order and easing of tweens.</summary>
public class TweenTests : StageTest
{
    private readonly Node node;
    private int calls;

    /// <summary>
    /// The node is inactive, so the tests that move it also show that tweens run on inactive nodes.
    /// </summary>
    public TweenTests() => node = new Node("node", active: false);

    [Fact]
    public void A_delay_of_zero_runs_in_the_next_pass_also_from_inside_a_pass()
    {
        Tweens.Delay(
            node,
            0,
            () =>
            {
                calls++;
                // Queued while a pass is running, so it must wait for the next one: the count is 1
                // after the first step, not 2.
                Tweens.Delay(node, 0, () => calls++);
            }
        );
        Assert.Equal(0, calls);
        Stage.Step();
        Assert.Equal(1, calls);
        Stage.Step();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_duration_of_zero_lands_on_the_target_and_completes()
    {
        Tweens.MoveLocal(node, Along(3), 0).OnEnd(() => calls++);
        Stage.Step(2);
        Assert.Equal((Along(3), 1), (node.LocalPosition, calls));
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_node_is_when_its_delay_ends()
    {
        Tweens.MoveLocal(node, Along(20), 1).After(1);
        Stage.StepFor(0.5);
        node.LocalPosition = Along(10);
        // Now 1.5 s in, the tween is halfway from 10 to 20. Had it taken its start when it was
        // made, it would stand at 10.
        Stage.StepFor(1);
        Assert.Equal(15, node.LocalPosition.X, 0.01);
    }

    [Fact]
    public void The_newer_of_two_tweens_writes_last_and_the_older_still_ends()
    {
        Tweens.MoveLocal(node, Along(1), 0.2f).OnEnd(() => calls++);
        Tweens.MoveLocal(node, Along(2), 0.2f);
        Stage.StepFor(0.3);
        Assert.Equal((Along(2), 1), (node.LocalPosition, calls));
    }

    [Fact]
    public void Cancelling_by_node_drops_its_delayed_calls_and_no_others()
    {
        var finished = Tweens.Delay(0, null).Id;
        Stage.Step();
        // Runs before the node's call in the same pass, and must still drop it although it is
        // already due.
        Tweens.Delay(0, () => Tweens.Cancel(node));
        // Adding 10 here and 1 below lets the sum tell which calls ran: 11 would mean that the
        // cancel missed.
        Tweens.Delay(node, 0, () => calls += 10);
        Tweens.Delay(0, () => calls++);
        // This tween has already ended, so cancelling its id must leave the live calls alone.
        Tweens.Cancel(finished);
        Stage.Step(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Only_real_time_goes_on_at_time_scale_zero()
    {
        Time.Scale = 0;
        Tweens.Delay(0.1f, () => calls += 10);
        Tweens.Delay(0.1f, () => calls++).InRealTime();
        Stage.StepFor(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_ping_pong_comes_home_and_a_sequence_goes_on_from_there()
    {
        Tweens
            .Sequence()
            .Wait(0.5f)
            .Then(Tweens.MoveLocal(node, Along(4), 0.5f).PingPong(1))
            .Then(() => throw new InvalidOperationException())
            .Then(Tweens.MoveLocal(node, Along(-8), 1));

        // The way back runs from 1 s to 1.5 s, so at 1.25 s the node is halfway home from 4.
        Stage.StepFor(1.25);
        Assert.Equal(2, node.LocalPosition.X, 0.01);
        Stage.StepFor(0.75);
        // At 2 s the last move is half done, from 0 to -8. The callback's exception was logged
        // once and did not stop the sequence.
        Assert.Equal(-4, node.LocalPosition.X, 0.01);
        Assert.Single(Logged);
    }

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutInQuad, 0.25f, 0.375f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Easings_follow_their_curves(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, ease.Evaluate(progress), 0.001);

    [Fact]
    public void A_wait_for_work_calls_back_once_in_the_first_frame_that_finds_it_done()
    {
        var work = new TaskCompletionSource();
        Tweens.WhenDone(work.Task, () => calls++);
        Stage.Step(3);
        Assert.Equal(0, calls);
        work.SetResult();
        // Steps past the first frame that finds the work done, so a repeated callback would show.
        Stage.Step(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_stage_that_awaits_work_on_other_threads_finds_it_done_in_the_frame_after_the_wait_began()
    {
        Stage.AwaitsBackgroundWork = true;
        Tweens.WhenDone(Task.Delay(200), () => calls++);
        // One step is enough only because the stage holds the frame until the 200 ms task is done.
        Stage.Step();
        Assert.Equal(1, calls);
    }

    private static Vector3 Along(float x) => new(x, 0, 0);
}
