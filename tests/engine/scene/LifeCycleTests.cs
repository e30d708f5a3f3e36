/*
 * Builds small node trees on the stage inherited from StageTest, steps frames by hand and compares
 * what ran and in which order. A Watcher adds "name.hook" to the shared list of calls, which Calls
 * joins with spaces, so one string checks both the presence and the order of hooks. It also stores
 * its latest hook as a preference under the node's name, which lets the quitting test look for it
 * on disk. The remaining tests use the same stage for routines, frame time, log messages, world
 * positions and allocations.
 */
using System.Collections;

namespace Engine.Tests;

using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.Tweens;

/// <summary>When a component's hooks run.</summary>
public class LifeCycleTests : StageTest
{
    /// <summary>
    /// Shared by the watchers and the local routines of a test; xUnit makes a new instance of the
    /// class for each test, so it starts empty.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_passes_and_one_that_throws_does_not_stop_the_frame()
    {
        Watch(new Node("a")).Throws = true;
        Watch(new Node("b"));
        Stage.Step();

        Assert.Equal("a.create b.create a.first b.first a.frame b.frame a.after b.after", Calls());
        // Three and not four: OnCreate has already run inside Watch when Throws is set, so only
        // the first, frame and after hooks of "a" throw.
        Assert.Equal(3, Logged.Count(message => message.Level == LogLevel.Exception));
    }

    [Fact]
    public void A_component_under_an_inactive_parent_is_created_when_that_is_activated()
    {
        var parent = new Node("parent", active: false);
        var child = new Node("child", parent) { Tag = "Target" };
        Watch(child);
        Stage.Step();
        // The child is reachable from its parent, but the searches over the whole scene pass it by
        // until the parent is active.
        Assert.Equal("", Calls());
        Assert.Same(child, parent.Find("child"));
        Assert.Null(Node.FindByTag("Target"));
        Assert.Null(Node.FindComponent<Watcher>());

        parent.SetActive(true);
        // Activation runs OnCreate at once, with no frame stepped in between.
        Assert.Equal("child.create", Calls());
        Assert.Same(child, Node.FindByTag("Target"));
        Assert.Same(child, Node.FindByPath("parent/child"));
    }

    [Fact]
    public void Switching_a_node_off_and_on_within_a_frame_does_not_double_its_hooks()
    {
        var node = Watch(new Node("a")).Node;
        Stage.Step();
        calls.Clear();

        node.SetActive(false);
        node.SetActive(true);
        Stage.Step();
        // The first hook is not repeated either, since the node had its first frame before it was
        // switched off.
        Assert.Equal("a.frame a.after", Calls());
    }

    [Fact]
    public void A_destroyed_node_lasts_to_the_end_of_the_frame()
    {
        var parent = new Node("parent");
        var child = Watch(new Node("child", parent)).Node;
        parent.Destroy();
        Assert.False(child.IsDestroyed);

        Stage.Step(2);
        Assert.True(child.IsDestroyed);
        // The child still gets its whole first frame and is destroyed at the end of it, so the
        // second step adds nothing.
        Assert.Equal("child.create child.first child.frame child.after child.destroy", Calls());
    }

    [Fact]
    public void Quitting_saves_before_anything_is_destroyed()
    {
        Watch(new Node("a"));
        Watch(new Node("b"));
        Stage.Stage.Dispose();

        // No frame was stepped, so there are no frame hooks; the quit pass covers both nodes
        // before the first destroy hook runs.
        Assert.Equal("a.create b.create a.quit b.quit a.destroy b.destroy", Calls());
        Assert.Contains(
            "\"b\": \"destroy\"",
            File.ReadAllText(Path.Combine(Stage.Platform.PersistentFolder, "prefs.json"))
        );
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_can_wait_for_another()
    {
        var owner = new Node("owner").Add<Idle>();
        owner.StartRoutine(Outer());
        // Outer calls StartRoutine(Inner()) before it can yield, so both run up to Inner's wait
        // without a frame.
        Assert.Equal("outer inner", Calls());

        // The wait is 0.5 seconds: 0.4 falls short of it and 0.6 in all is past it, when Inner
        // ends and Outer goes on.
        Stage.StepFor(0.4);
        Assert.Equal("outer inner", Calls());
        Stage.StepFor(0.2);
        Assert.Equal("outer inner waited done", Calls());

        IEnumerator Outer()
        {
            calls.Add("outer");
            yield return owner.StartRoutine(Inner());
            calls.Add("done");
        }

        IEnumerator Inner()
        {
            calls.Add("inner");
            yield return new WaitSeconds(0.5f);
            calls.Add("waited");
        }
    }

    [Fact]
    public void The_first_frame_takes_a_sixtieth_of_a_second_and_a_stall_is_clamped()
    {
        Stage.FrameTime = 5;
        Stage.Step();
        // The five seconds are already set here, yet the first frame does not use them; the second
        // one cuts them down to 0.1.
        Assert.Equal(1f / 60, Time.Delta);
        Stage.Step();
        Assert.Equal(0.1f, Time.Delta);
    }

    [Fact]
    public void A_message_from_another_thread_is_raised_on_the_main_one()
    {
        var worker = new Thread(() => EngineLog.Warning("late"));
        worker.Start();
        // The message has been sent once the thread is joined, so an empty log shows that it is
        // held back and not merely late.
        worker.Join();
        Assert.Empty(Logged);

        Stage.Step();
        Assert.Equal("late", Assert.Single(Logged).Text);
    }

    [Fact]
    public void World_positions_follow_a_parent_that_moves_scales_and_turns()
    {
        var parent = new Node("parent");
        var child = new Node("child", parent) { LocalPosition = new Vector3(1, 0, 0) };
        Assert.Equal(new Vector3(1, 0, 0), child.Position);

        parent.LocalPosition = new Vector3(5, 0, 5);
        parent.LocalScale = new Vector3(2);
        parent.Rotation = 90;
        // The offset (1, 0, 0) is scaled to (2, 0, 0), turned by 90 degrees to (0, 0, 2) and moved
        // by (5, 0, 5), which gives (5, 0, 7). The turn leaves rounding errors, hence the
        // tolerance.
        Assert.True(Vector3.Distance(new Vector3(5, 0, 7), child.Position) < 1e-4);

        // Without a parent the local values are the world's, so the child must take over the
        // parent's scale and offset to stay in place.
        child.SetParent(null, keepWorldPlacement: true);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 7), child.LocalPosition) < 1e-4);
        Assert.Equal(new Vector3(2), child.LocalScale);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var node = new Node("idle").Add<Idle>().Node;
        Tweens.MoveLocal(node, Vector3.One, 1).PingPong();
        // Lets one-time allocations of the first frames pass before counting. The counter covers
        // the calling thread only.
        Stage.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// On an active node OnCreate has run by the time this returns.
    /// </summary>
    private Watcher Watch(Node node) => node.Add(new Watcher(calls));

    private string Calls() => string.Join(' ', calls);

    /// <summary>Is called every frame and does nothing.</summary>
    private sealed class Idle : Component
    {
        protected override void OnFrame() { }
    }

    /// <summary>Notes each of its hooks, and throws when told to.</summary>
    private sealed class Watcher(List<string> calls) : Component
    {
        public bool Throws { get; set; }

        protected override void OnCreate() => Note("create");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnFrame() => Note("frame");

        protected override void AfterFrame() => Note("after");

        protected override void OnQuit() => Note("quit");

        protected override void OnDestroy() => Note("destroy");

        private void Note(string hook)
        {
            // Noted and stored before the throw, so that a failing hook still shows up in the
            // calls.
            calls.Add($"{Node.Name}.{hook}");
            Preferences.SetText(Node.Name, hook);
            if (Throws)
                throw new InvalidOperationException(hook);
        }
    }
}
