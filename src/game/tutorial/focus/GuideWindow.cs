namespace Varnholt;

/// <summary>The tutorial's pointer, over everything else. It takes no input itself.</summary>
public sealed class GuideWindow : LangWindow
{
    private const int FollowIntervalMs = 15;
    private const float SlideSeconds = 1;
    private const int SlideEvent = 1;
    private const int ReturnEvent = 2;

    private UiNode mFingerTrans = null!;
    private UiNode mArrowTrans = null!;
    private UiNode mFocusTrans = null!;
    private ShowParam? mShowParam;
    private TimeLine? mFollowTimer;
    private Tween? mSlide;

    public override LayerType WindowLayer => LayerType.Top;

    protected override void InitUI()
    {
        base.InitUI();
        mFingerTrans = BindRect("Finger");
        mArrowTrans = BindRect("Arrow");
        mFocusTrans = BindRect("Focus");
        AnimationEventTrigger.Add(mFingerTrans, (int step) => OnAnimationEvent(step));
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        Reset();
        mShowParam = mParam as ShowParam;
        if (mShowParam is null)
            return;

        if (mShowParam.aniType == GuideAniType.Finger)
            ShowFinger(mShowParam);
        else
            ShowArrow(mShowParam);
        if (mShowParam.follow)
            Follow(mShowParam);
    }

    protected override void OnHide()
    {
        Reset();
        base.OnHide();
    }

    /// <summary>Ends the showing before, if there is one.</summary>
    private void Reset()
    {
        mFingerTrans.SetActive(false);
        mArrowTrans.SetActive(false);
        mFocusTrans.SetActive(false);
        mSlide?.Cancel();
        TimerManager.UnRegister(mFollowTimer);
        mFollowTimer = null;

        if (mShowParam is not null)
            GuideHelper.ShowParam.Release(mShowParam);
        mShowParam = null;
    }

    private void Follow(ShowParam param)
    {
        mFollowTimer = TimerManager.RegisterMsec(int.MaxValue, _ => ShowArrow(param));
        mFollowTimer.CallbackInterval = FollowIntervalMs;
    }

    private void ShowArrow(ShowParam param)
    {
        mArrowTrans.LocalPosition = param.trans is { } target
            ? transform.ToLocal(UIHelper.GetWorldPosition(target))
            : GetLocalPos(param.screenPosition);
        mArrowTrans.SetActive(true);
    }

    private void ShowFinger(ShowParam param)
    {
        mSlide?.Cancel();
        mFingerTrans.SetActive(true);
        mFingerTrans.LocalPosition = GetLocalPos(param.screenPosition);
    }

    private void OnAnimationEvent(int step)
    {
        if (mShowParam is not { } param)
            return;

        if (step == SlideEvent)
            mSlide = Tweens
                .MoveLocal(mFingerTrans, GetLocalPos(param.toScreenPosition), SlideSeconds)
                .WithEase(Ease.InOutSine);
        else if (step == ReturnEvent)
            ShowFinger(param);
    }

    private Vector3 GetLocalPos(Vector2 screenPoint) => new(RectNode.ScreenToLocal(screenPoint), 0);

    /// <summary>What to point at. Take it from <see cref="GuideHelper.ShowParam"/>; the window hands it back.</summary>
    public sealed class ShowParam
    {
        /// <summary>Where the finger starts, or where an arrow without <see cref="trans"/> stands.</summary>
        public Vector2 screenPosition;
        public Vector2 toScreenPosition;
        public Node? trans;
        public GuideAniType aniType;

        /// <summary>Whether the player has to do what is shown. The window looks the same either way.</summary>
        public bool force;

        /// <summary>Whether the arrow keeps to a target that moves.</summary>
        public bool follow;

        internal void Reset()
        {
            screenPosition = toScreenPosition = Vector2.Zero;
            trans = null;
            aniType = GuideAniType.Arrow;
            force = follow = false;
        }
    }
}
