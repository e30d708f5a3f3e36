namespace Varnholt;

/// <summary>
/// Shows and hides a window through the parameter "show" of the animator on its root. A transition is timed by the
/// state that the animator is leaving, so all its states should have one length.
/// </summary>
public class AnimatorPlayAnimation : IAnimationAdapter
{
    private const string ShowParameter = "show";

    private Animator mAnimator = null!;
    private Tween? mHideEnd;

    public virtual bool Hiding { get; protected set; }

    public virtual void Init(WWindow window) => mAnimator = window.transform.Require<Animator>();

    public virtual void Show(Action<bool> after, Action finished)
    {
        Hiding = false;
        mHideEnd?.Cancel();
        mAnimator.SetBool(ShowParameter, true);
        Tweens.Delay(mAnimator.StateLength, finished);
        after(true);
    }

    public virtual void Hide(Action<bool> after, Action finished)
    {
        Hiding = true;
        mAnimator.SetBool(ShowParameter, false);
        mHideEnd = Tweens.Delay(mAnimator.StateLength, finished).OnEnd(() => Hiding = false);
        after(true);
    }

    public virtual bool HaveBackground(bool checkType) => false;

    public virtual void FadeInBackground() { }

    public virtual void FadeOutBackground() { }
}
