namespace Varnholt;

/// <summary>
/// Points the arrow at a control, as many times as its row says. Nothing else takes input from the first showing until
/// the click that answers the last.
/// </summary>
public abstract class GuideClick : GuideExcute
{
    protected bool mBubbleShowing;

    private int mInitCount;
    private int mCount;
    private Action<GuideRow>? mOnFinished;

    protected bool IsFirstShowing => mCount == mInitCount;

    /// <summary>Whether the click can still come. A step that could only wait for ever ends at once.</summary>
    protected virtual bool CanBeAnswered => Target.ActiveInHierarchy;

    protected abstract Node Target { get; }

    protected virtual Node ArrowTarget => Target;

    /// <summary>Sets what runs on the frame after the step's end.</summary>
    public void SetOnFinished(Action<GuideRow>? onFinished) => mOnFinished = onFinished;

    public override void Execute()
    {
        base.Execute();
        if (!CanBeAnswered)
        {
            End();
            return;
        }

        if (IsFirstShowing)
        {
            Attach();
            GuideHelper.SetGuideLayer(Target, LayerObjectType.UI);
        }
        ShowBubble();
        mCount--;
        GuideHelper.ShowArrow(ArrowTarget);
    }

    protected void Init(GuideRow row)
    {
        Def = row;
        mInitCount = mCount = row.Count;
    }

    /// <summary>Starts to listen to the control.</summary>
    protected abstract void Attach();

    protected abstract void Detach();

    protected virtual void ShowBubble() { }

    protected void HideGuide()
    {
        UIManager.HideWindow(UIType.GuideWindow);
        if (mBubbleShowing)
            Bubble.Close();
        if (mCount <= 0)
            End();
    }

    private void End()
    {
        // Input is given back first, because finishing starts the next step, which takes it for its own target.
        Detach();
        GuideHelper.ResetGuideLayer(Target, LayerObjectType.UI);
        Finish();
        Tweens.Delay(0, () => mOnFinished?.Invoke(Def));
    }
}
