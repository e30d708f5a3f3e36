namespace Engine.Animation.Clips;

using Engine.Runtime;
using Engine.Scene;

/// <summary>Plays one of a set of clips at a time on a node and its children.</summary>
internal sealed class ClipPlayer : IHeldPose
{
    private readonly Node root;
    private readonly Dictionary<(string, AnimatedProperty), Channel> channels = [];
    private readonly Dictionary<Clip, Channel[]> channelsByClip = [];
    private Clip? clip;
    private Channel[] playing = [];
    private float eventsRaisedUntil;

    // The stage's count of drawn frames when a step of ambient motion was last looked at: -1 since a clip began.
    private long lookedAtInDrawCount = -1;

    // The stage's count of drawn frames when a pose was last taken: one drawn since shows it.
    private long shownInDrawCount = -1;

    // While the pose drawn last is held, the time of the clip that it stands for now, and the rate of its motion.
    private float heldTime;
    private int heldRate;
    private bool listed;

    /// <exception cref="ContentException">A track names a child or a property that the node lacks.</exception>
    public ClipPlayer(Node root, IEnumerable<Clip> clips)
    {
        this.root = root;
        foreach (var each in clips)
            channelsByClip[each] = Array.ConvertAll(each.Tracks, ChannelFor);
        // A loop may first hold a pose, or move too little to see, after a long time at rest: its place waits for it.
        var stage = root.Stage;
        var players = stage.AddClipPlayer();
        stage.Part(static _ => new FaintMotion()).MakeRoom(players);
    }

    /// <summary>Its node is destroyed, and it plays no more.</summary>
    public void Forget() => root.Stage.RemoveClipPlayer();

    /// <summary>Makes a clip the playing one. Its events before <paramref name="time"/> are passed over.</summary>
    public void Begin(Clip next, float time = 0)
    {
        // The next clip starts from where the one before stands, not from a pose that it held.
        TakeHeldPose();
        (clip, playing, lookedAtInDrawCount, IsHeld) = (next, channelsByClip[next], -1, false);
        shownInDrawCount = root.Stage.DrawCount;
        eventsRaisedUntil = float.BitDecrement(time);
        foreach (var channel in channels.Values)
            channel.Start = channel.Read();
        foreach (var channel in playing)
            (channel.Rest, channel.Driver) = (channel.Rest ?? channel.Start, next);
    }

    /// <summary>
    /// Takes the pose at a time of the clip; with a weight under 1, only part of the way from the start.
    /// </summary>
    public void Show(float time, float weight = 1)
    {
        (IsHeld, shownInDrawCount) = (false, root.Stage.DrawCount);
        var (keys, targets) = (clip!.TrackKeys, playing);
        for (var index = 0; index < targets.Length; index++)
        {
            var target = targets[index];
            Write(target, keys.At(index, time, target.Start), weight);
        }
    }

    /// <summary>
    /// Whether the pose at a time of the clip would look otherwise than the one that the stage drew last: whether it
    /// moves a point of what its nodes draw by half a pixel or more, or a colour by half a level, all its tracks
    /// together and with what the loops on its node, above or below it, have moved too little to see. Looked at before
    /// a step of ambient motion is shown: what shows then was drawn if the stage has drawn since the step before.
    /// </summary>
    public bool LooksOtherThanDrawnAt(float time, StageCore stage)
    {
        var (keys, targets) = (clip!.TrackKeys, playing);
        if (stage.DrawCount != lookedAtInDrawCount)
        {
            foreach (var target in targets)
                target.Drawn = target.Read();
            lookedAtInDrawCount = stage.DrawCount;
        }
        // What loops on this node, above or below it, have moved since the frame drawn last adds to this one's.
        var faint = stage.Part(static _ => new FaintMotion());
        var beside = faint.Beside(stage.DrawCount, this, root);
        var steps = 0f;
        for (var index = 0; index < targets.Length && beside + steps < 1; index++)
        {
            var target = targets[index];
            steps += target.VisibleSteps(keys.At(index, time, target.Start), stage.PixelsPerScreenUnit);
        }
        if (beside + steps >= 1)
            return true;
        faint.Note(this, root, steps);
        return false;
    }

    /// <summary>Whether the playing clip holds still from a time of it on, past the last key of every track.</summary>
    public bool HoldsStillAt(float time) => clip!.TrackKeys.HoldsStillAt(time);

    /// <summary>Whether the loop keeps the pose that the stage drew last in place of the one that it stands at.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>
    /// Keeps the pose that the stage drew last, where a step of ambient motion at this rate, to this time of the clip,
    /// moves nothing by as much as the eye can tell from it, instead of taking the step's pose: so that a frame drawn
    /// for a quicker motion beside it does not draw it again. The next frame drawn for anything else takes the pose
    /// of this time. Where no frame has been drawn since the pose shown was taken, the step's pose is taken.
    /// </summary>
    /// <returns>Whether the pose is held.</returns>
    public bool HoldDrawnPose(float time, int rate)
    {
        var stage = root.Stage;
        if (!IsHeld && stage.DrawCount == shownInDrawCount)
            return false;
        (IsHeld, heldTime, heldRate) = (true, time, rate);
        if (!listed)
        {
            listed = true;
            stage.NoteHeldPose(this);
        }
        return true;
    }

    void IHeldPose.Release()
    {
        listed = false;
        TakeHeldPose();
    }

    private void TakeHeldPose()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        if (root.IsDestroyed)
            return;
        // Ambient motion, too small to ask for a frame of its own: this frame is drawn for something else.
        var stage = root.Stage;
        (stage.AmbientMotionRate, stage.AmbientMotionIsFaint) = (heldRate, true);
        try
        {
            Show(heldTime);
        }
        finally
        {
            (stage.AmbientMotionRate, stage.AmbientMotionIsFaint) = (0, false);
        }
    }

    /// <summary>Raises the events up to a time of the clip that have not been raised yet.</summary>
    public void RaiseEvents(float time)
    {
        var after = eventsRaisedUntil;
        eventsRaisedUntil = time;
        // The clip's own arrays, as an event may begin another clip.
        var (times, events) = (clip!.EventTimes, clip.Events);
        for (var index = 0; index < times.Length; index++)
        {
            if (after < times[index] && times[index] <= time)
                events[index].Raise(root);
        }
    }

    /// <summary>Lets the events come round again.</summary>
    public void Rewind() => eventsRaisedUntil = -1;

    /// <summary>
    /// Takes what earlier clips changed, and the playing one does not, back to where it was before them.
    /// </summary>
    public void RestoreOthers(float weight = 1)
    {
        foreach (var channel in channels.Values)
        {
            if (channel.Driver == clip || channel.Rest is not { } rest)
                continue;
            if (weight >= 1)
                channel.Rest = null;
            Write(channel, rest, weight);
        }
    }

    public void RestoreAll()
    {
        (clip, IsHeld) = (null, false);
        RestoreOthers();
    }

    private static void Write(Channel channel, in Pose pose, float weight)
    {
        if (weight < 1 && channel.IsGradual)
            channel.Write(Pose.Lerp(channel.Start, pose, weight));
        else
            channel.Write(pose);
    }

    private Channel ChannelFor(Track track)
    {
        var key = (track.Path, track.Property);
        return channels.TryGetValue(key, out var channel) ? channel : channels[key] = Channel.For(track, root);
    }
}
