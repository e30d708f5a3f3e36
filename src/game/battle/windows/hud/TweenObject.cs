namespace Varnholt;

/// <summary>A panel that comes and goes through its layout's tween groups "show" and "hide".</summary>
public class TweenObject : WObject
{
    private TweenGroupPlayer? mPlayer;
    private Transition mTransition;

    /// <summary>The way that the object is going, if it is on its way.</summary>
    private enum Transition
    {
        None,
        Showing,
        Hiding,
    }

    /// <summary>Whether all input is blocked while a transition runs.</summary>
    public bool PlayTweenStopEvent { get; set; }

    /// <summary>Does nothing, and does not call back, while a show is running.</summary>
    public void TweenShow(Action? onFinished = null)
    {
        if (mTransition == Transition.Showing)
            return;

        Show();
        Play(Transition.Showing, "show", onFinished);
    }

    /// <summary>Does nothing, and does not call back, while a hide is running.</summary>
    public void TweenHide(Action? onFinished = null)
    {
        if (mTransition != Transition.Hiding)
            Play(Transition.Hiding, "hide", Hide + onFinished);
    }

    protected override void InitUI() => mPlayer = transform.Get<TweenGroupPlayer>();

    private void Play(Transition transition, string groupName, Action? onFinished)
    {
        // This drops the end of the opposite transition too. Its input block is the same one, and ends with this.
        Tweens.Cancel(transform);
        if (mPlayer?.Groups.Find(groupName) is not { } group)
        {
            Finish(onFinished);
            return;
        }

        mTransition = transition;
        mPlayer.Play(groupName);
        if (PlayTweenStopEvent)
            UIManager.SetEventSystemEnabled(this, false);
        Tweens.Delay(transform, group.EndTime, () => Finish(onFinished));
    }

    private void Finish(Action? onFinished)
    {
        mTransition = Transition.None;
        UIManager.SetEventSystemEnabled(this, true);
        onFinished?.Invoke();
    }
}
