namespace Engine.Animation;

using Engine.Animation.Clips;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;

/// <summary>
/// Plays the tween groups of a layout by name, as tweens of its node: so also while that is inactive.
/// </summary>
public sealed class TweenGroupPlayer : Component
{
    private ClipPlayer? player;
    private Tween? running;
    private Clip? playing;
    private AmbientPacing pacing;

    public TweenGroups Groups { get; set; } = TweenGroups.None;

    /// <summary>The group that plays whenever the node becomes active.</summary>
    public string? AutoPlay { get; set; }
    public bool RealTime { get; set; }

    /// <exception cref="ContentException">A track names a child or a property that the node lacks.</exception>
    internal ClipPlayer Player => player ??= new ClipPlayer(Node, Groups);

    /// <summary>The seconds that a group takes; 0 when there is none of that name.</summary>
    public float EndTime(string name) => Groups.Find(name)?.EndTime ?? 0;

    /// <summary>
    /// Plays a group, by default the first, in place of the one playing. An unknown name does nothing.
    /// </summary>
    public void Play(string? name = null)
    {
        var group =
            name is not null ? Groups.Find(name)
            : Groups.Count > 0 ? Groups[0]
            : null;
        if (group is null)
            return;

        running?.Cancel();
        Player.Begin(group);
        Player.Show(0);
        Run(group);
    }

    protected override void OnCreate() => _ = Player;

    protected override void OnDestroy() => player?.Forget();

    protected override void OnActivate()
    {
        if (AutoPlay is not null)
            Play(AutoPlay);
    }

    private void Run(Clip group)
    {
        playing = group;
        running = Tweens.Value(Node, 0, group.EndTime, group.EndTime, Advance);
        if (RealTime)
            running.InRealTime();
        if (group.Loops)
            running.OnEnd(() => Repeat(group));
    }

    private void Advance(float time)
    {
        // A looping group is ambient motion; its first pose was shown at once when it began to play.
        var stage = Node.Stage;
        var ambientRate = playing!.AmbientMotionRate(stage);
        if (ambientRate == 0 || !playing.ShowsOnly || pacing.IsDue(stage, ambientRate))
        {
            // A step too small to see asks for no frame of its own, and keeps the pose drawn last where there is one;
            // the next frame drawn for anything else shows it.
            var faint = ambientRate > 0 && !Player.LooksOtherThanDrawnAt(time, stage);
            if (!faint || !Player.HoldDrawnPose(time, ambientRate))
                Show(time, ambientRate, faint);
            pacing.Shown(stage, ambientRate);
        }
        Player.RaiseEvents(time);
    }

    private void Show(float time, int ambientRate, bool faint)
    {
        var stage = Node.Stage;
        (stage.AmbientMotionRate, stage.AmbientMotionIsFaint) = (ambientRate, faint);
        try
        {
            Player.Show(time);
        }
        finally
        {
            (stage.AmbientMotionRate, stage.AmbientMotionIsFaint) = (0, false);
        }
    }

    private void Repeat(Clip group)
    {
        if (!Node.ActiveInHierarchy)
            return;
        Player.Rewind();
        Run(group);
    }
}
