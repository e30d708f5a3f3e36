namespace Engine.Animation;

using Engine.Animation.Clips;
using Engine.Runtime;
using Engine.Scene;

/// <summary>Runs an animation graph on its node. Parameters take effect in the next frame.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> parameters = [];
    private ClipPlayer? player;
    private AnimationState? state;
    private float time;
    private float timeInState;
    private float blendTime;
    private bool hasEnded;
    private AmbientPacing pacing;

    // Whether a transition may hold that did not when they were last tried: what they test (the state, whether its
    // clip has ended, the parameters, the graph) has changed since. Most frames change none of it.
    private bool mayLeave = true;

    public AnimationGraph? Graph
    {
        get;
        set => (field, mayLeave) = (value, true);
    }
    public bool RealTime { get; set; }

    /// <summary>
    /// Goes on where it stopped when it runs again, instead of starting over with cleared parameters.
    /// </summary>
    public bool KeepStateWhileDisabled { get; set; }

    public string StateName => CurrentClip?.Name ?? "";

    /// <summary>The seconds that the current state's clip takes.</summary>
    public float StateLength => CurrentClip?.EndTime ?? 0;

    private Clip? CurrentClip => (state ?? Graph?.States[0])?.Clip;

    /// <summary>The seconds that a state's clip takes; 0 when there is none of that name.</summary>
    public float ClipLength(string name) => Graph?.Find(name)?.Clip.EndTime ?? 0;

    public void SetInt(string name, int value) => (parameters[name], mayLeave) = (value, true);

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    /// <summary>Stays set until a transition has used it, or the animator stops.</summary>
    public void SetTrigger(string name) => SetInt(name, 1);

    protected override void OnCreate()
    {
        // Clips only bring a node to life, and the game goes on without them: one that names a child or a property
        // that the node lacks is logged, and the node stands still.
        try
        {
            player = MakePlayer();
        }
        catch (ContentException fault)
        {
            EngineLog.ContentError(fault);
        }
    }

    /// <exception cref="ContentException">A track names a child or a property that the node lacks.</exception>
    internal ClipPlayer? MakePlayer() =>
        Graph is null ? null : new ClipPlayer(Node, Graph.States.Select(each => each.Clip));

    protected override void OnActivate()
    {
        if (player is null || state is not null)
            return;
        Enter(Graph!.States[0], blend: 0);
        player.Show(time);
    }

    protected override void OnDeactivate()
    {
        mayLeave = true;
        if (KeepStateWhileDisabled)
        {
            ClearTriggers();
            return;
        }
        state = null;
        parameters.Clear();
        player?.RestoreAll();
    }

    protected override void OnDestroy() => player?.Forget();

    protected override void OnFrame()
    {
        if (state is null)
            return;
        TakeTransition(state);
        Advance(state.Clip, player!, RealTime ? Time.RealDelta : Time.Delta);
    }

    private void TakeTransition(AnimationState from)
    {
        if (!mayLeave)
            return;
        mayLeave = false;
        foreach (var transition in Graph!.WaysOut(from))
        {
            if (!transition.Holds(hasEnded, parameters))
                continue;
            foreach (var condition in transition.Conditions)
            {
                if (condition.IsTrigger)
                    parameters.Remove(condition.Parameter);
            }
            Enter(transition.To, transition.Blend);
            return;
        }
    }

    private void Enter(AnimationState next, float blend)
    {
        (state, blendTime, timeInState, hasEnded, mayLeave) = (next, blend, 0, false, true);
        time = next.RandomStart ? next.Clip.EndTime * (Seeds.Next() / (float)int.MaxValue) : 0;
        player!.Begin(next.Clip, time);
    }

    private void Advance(Clip clip, ClipPlayer playing, float seconds)
    {
        var wasBlending = timeInState == 0 || timeInState < blendTime;
        if (hasEnded && !clip.Loops && !wasBlending)
            return;

        timeInState += seconds;
        time += seconds;
        var ends = time >= clip.EndTime;
        (hasEnded, mayLeave) = (ends, mayLeave || ends != hasEnded);
        var reached = Math.Min(time, clip.EndTime);
        var wraps = hasEnded && clip.Loops && clip.EndTime > 0;
        time = wraps ? time % clip.EndTime : reached;

        var weight = timeInState < blendTime ? timeInState / blendTime : 1;
        if (wasBlending)
            playing.RestoreOthers(weight);
        // A loop that has settled in is ambient motion; its first steps answer a change, and show at once.
        var stage = Node.Stage;
        var ambientRate = wasBlending ? 0 : clip.AmbientMotionRate(stage);
        if (ambientRate == 0 || !clip.ShowsOnly || pacing.IsDue(stage, ambientRate))
            Show(playing, weight, ambientRate);

        // Last, and only if still running: a track or an event may deactivate the node.
        if (IsRunning)
            playing.RaiseEvents(reached);
        if (wraps)
            playing.Rewind();
    }

    private void Show(ClipPlayer playing, float weight, int ambientRate)
    {
        var stage = Node.Stage;
        // A step too small to see asks for no frame of its own, and keeps the pose drawn last where there is one; the
        // next frame drawn for anything else shows it. A step onto the pose that the loop then keeps still is taken,
        // for the frames drawn for motion beside it: a box that has stopped shaking stands square again, and is
        // drawn as a square thing, not as one turned by a hair.
        var faint = ambientRate > 0 && !playing.LooksOtherThanDrawnAt(time, stage);
        if (faint && !playing.HoldsStillAt(time) && playing.HoldDrawnPose(time, ambientRate))
        {
            pacing.Shown(stage, ambientRate);
            return;
        }
        (stage.AmbientMotionRate, stage.AmbientMotionIsFaint) = (ambientRate, faint);
        try
        {
            playing.Show(time, weight);
        }
        finally
        {
            (stage.AmbientMotionRate, stage.AmbientMotionIsFaint) = (0, false);
        }
        pacing.Shown(stage, ambientRate);
    }

    private void ClearTriggers()
    {
        foreach (var (name, kind) in Graph?.Parameters ?? [])
        {
            if (kind == ParameterKind.Trigger)
                parameters.Remove(name);
        }
    }
}
