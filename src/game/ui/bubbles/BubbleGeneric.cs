/*
 * Shows one pooled request at a time in a window that is built on first use and then kept. Show
 * stores the request, and AfterShow fills the texts, places the body and starts the timers that
 * hide it or follow a node. OnHide undoes this: it stops following, then runs the request's
 * callback and returns the request to the pool. mData is the shared state, and null means that no
 * request is held.
 */
namespace Varnholt;

/// <summary>A small window whose arrow points at a place on the screen. There is one of each kind.</summary>
public class BubbleGeneric<T> : LangWindow
    where T : BubbleGeneric<T>, new()
{
    private const float GapBelowPoint = 75;
    private const float GapAbovePoint = 70;
    private const float ScreenMargin = 12;

    /// <summary>How far the arrow keeps from the body's side, to stay clear of its round corner.</summary>
    private const float ArrowInset = 72;
    private const int EndlessFollowMs = 32_767_000;
    private const int FollowIntervalMs = 10;

    /// <summary>
    /// A static field of a generic class exists once for each T, so Bubble and BubbleTitle have
    /// separate instances.
    /// </summary>
    private static T? mInstance;

    private UiNode mBgRect = null!;
    private UiNode mTopArrowRect = null!;
    private UiNode mBottomArrowRect = null!;
    private VerticalLayoutGroup mLayout = null!;
    private Label mText = null!;
    /// <summary>
    /// Null when the layout has no title; the other parts are bound as required.
    /// </summary>
    private Label? mTitleText;
    private Empty4Raycast mGraphic = null!;
    private BubbleData? mData;
    private TimeLine? mAutoHideTimer;
    private TimeLine? mFollowTimer;

    public static T Singleton
    {
        get
        {
            if (mInstance is null)
            {
                // Assigned before Create, so that code which asks for Singleton during creation
                // gets this instance and not a second one.
                mInstance = new T();
                mInstance.Create();
                UIManager.AddCommon(mInstance);
            }
            return mInstance;
        }
    }

    public override LayerType WindowLayer => LayerType.Top;

    /// <summary>Shows a request in place of the one before, which is not told that it has finished.</summary>
    public static void Show(BubbleData data)
    {
        var bubble = Singleton;
        // Showing the same request again must not release it, as it would return to the pool while
        // still on display.
        if (bubble.mData is { } replaced && replaced != data)
            BubbleData.pool.Release(replaced);
        bubble.mData = data;
        bubble.Show();
    }

    public static BubbleData? GetCurData() => Singleton.mData;

    public static void Close() => Singleton.Hide();

    protected override void InitUI()
    {
        base.InitUI();
        mBgRect = BindRect("Animation");
        mTopArrowRect = BindRect("Animation/TopArrow");
        mBottomArrowRect = BindRect("Animation/BottomArrow");
        mLayout = Bind<VerticalLayoutGroup>("Animation");
        mText = Bind<Label>("Animation/Text");
        mTitleText = GetComponent<Label>("Animation/TitleText");
        mGraphic = Bind<Empty4Raycast>();
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        if (mData is not null)
            ShowWithData(mData);
    }

    protected override void OnPointerClick(PointerEvent eventData)
    {
        if (mData is not { clickHide: true } || eventData.Hit != SceneObject)
            return;

        CancelAutoHide();
        ToBack();
    }

    protected override void OnHide()
    {
        base.OnHide();
        StopFollowing();
        StopTakingClicks();

        // The request is let go of first, because its callback may show the next one.
        if (mData is not { } finished)
            return;
        mData = null;
        finished.onFinished?.Invoke();
        // Released only after the callback, so that a callback which takes a new request from the
        // pool cannot be handed this one.
        BubbleData.pool.Release(finished);
    }

    private void Create() =>
        Create(this, PathUtils.CombinePath(RPrefab.PrefabCommonPath, typeof(T).Name), UIManager.WindowTop);

    private void ShowWithData(BubbleData data)
    {
        transform.SetAsLastSibling();
        mText.Text = data.text;
        mTitleText?.Text = data.title;
        CalcPosition(data);
        SetAutoHide(data);
        SetFollow(data);
    }

    /// <summary>
    /// Puts the body over the point, or under a high one, and a quarter of its width towards the middle. Near or
    /// beyond an edge, the whole bubble stays on the screen and points as near as it can.
    /// </summary>
    private void CalcPosition(BubbleData data)
    {
        var point = RectNode.ScreenToLocal(data.screenPosition);
        var side = point.X <= 0 ? -1 : 1;
        var isBelow = point.Y > 0.25f * Screen.Height;

        // Computed from the new text, because the body's own height is out of date until the
        // layout is rebuilt at the end.
        var height = mText.PreferredHeight + mLayout.Padding.Top + mLayout.Padding.Bottom;
        var half = new Vector2(mBgRect.Width, height) / 2;
        var rise = isBelow ? -(half.Y + GapBelowPoint) : half.Y + GapAbovePoint + data.headroom;
        var center = KeepOnScreen(point + new Vector2(-half.X / 2 * side, rise), half, isBelow);
        // The arrow makes up for the body's offset. With a body 400 wide and the point at x =
        // -300, the centre is at -200 and the shift is -100, within the limits of -128 and 128.
        // The body must be at least 144 wide, or the limits cross and Math.Clamp throws.
        var shift = Math.Clamp(point.X - center.X, ArrowInset - half.X, half.X - ArrowInset);

        mTopArrowRect.SetActive(isBelow);
        mBottomArrowRect.SetActive(!isBelow);
        var arrow = isBelow ? mTopArrowRect : mBottomArrowRect;
        arrow.LocalScale = arrow.LocalScale with { X = isBelow ? side : -side };
        arrow.LocalPosition = arrow.LocalPosition with { X = shift };

        mBgRect.LocalPosition = new Vector3(center, 0);
        Layout.RebuildNow(mBgRect);
    }

    private Vector2 KeepOnScreen(Vector2 center, Vector2 half, bool isBelow)
    {
        // The gap is part of the clearance because the arrow stands outside the body and has to
        // fit on the screen too.
        var clearance = half + new Vector2(ScreenMargin, isBelow ? GapBelowPoint : GapAbovePoint);
        return Vector2.Clamp(center, RectNode.Rect.Min + clearance, RectNode.Rect.Max - clearance);
    }

    private void SetAutoHide(BubbleData data)
    {
        CancelAutoHide();
        if (data.HidesInTime)
            mAutoHideTimer = TimerManager.Register(data.autoHideTime, OnAutoHide);

        StopTakingClicks();
        if (data is { autoHide: false, clickHide: true })
        {
            mGraphic.Enabled = true;
            ListenToClicks();
        }
    }

    private void OnAutoHide(TimeLine timer)
    {
        // Cleared before Hide, whose callback may show another request and register a new timer
        // that a later reset would lose.
        mAutoHideTimer = null;
        Hide();
    }

    private void CancelAutoHide()
    {
        TimerManager.UnRegister(mAutoHideTimer);
        mAutoHideTimer = null;
    }

    private void StopTakingClicks()
    {
        mGraphic.Enabled = false;
        transform.Get<EventTrigger>()?.Remove();
    }

    private void SetFollow(BubbleData data)
    {
        StopFollowing();
        if (data.followTrans is null)
            return;

        // Timers here count in milliseconds, so 3 seconds become 3000. Without a timed hide,
        // following lasts about nine hours, unless hiding stops it sooner.
        var duration = data.HidesInTime ? data.autoHideTime * 1000 : EndlessFollowMs;
        mFollowTimer = TimerManager.RegisterMsec(duration, Follow);
        mFollowTimer.CallbackInterval = FollowIntervalMs;
    }

    private void Follow(TimeLine timer)
    {
        // Once the target is destroyed, the bubble stays where it last pointed.
        if (mData is not { followTrans: { IsDestroyed: false } target })
            return;

        if (mData.targetType == LayerObjectType.UI)
            mData.screenPosition = UIHelper.WorldToScreenPoint(target.Position).AsVector2();
        else if (Camera.Main is { } camera)
            mData.screenPosition = camera.WorldToScreen(target.Position);
        CalcPosition(mData);
    }

    private void StopFollowing()
    {
        TimerManager.UnRegister(mFollowTimer);
        mFollowTimer = null;
    }
}
