namespace SharedLibary;

/// <summary>
/// The base of every window. It is shown and hidden through an animation, and blocks all input while that runs.
/// A window fills itself in <see cref="AfterShow"/>.
/// </summary>
public class WWindow : WObject
{
    protected internal AnimType mAnimType = AnimType.PopUp;
    protected internal UIManager.BackOption mBackOption = UIManager.BackOption.Normal;
    protected DestroyCondition mDestroyCondition = DestroyCondition.Dont;

    /// <summary>Whether input is blocked while the window's animations run.</summary>
    protected bool mPlayTweenStopEvent = true;

    /// <summary>The parameter of the last show that had one.</summary>
    protected object? mParam;

    /// <summary>The audio key of a sound to play at every show.</summary>
    protected string mStrAudio = "";

    /// <summary>
    /// Whether a click on the window's own root closes it. Set it before <see cref="AddEvent"/> runs.
    /// </summary>
    protected bool mClickToBack;

    private IAnimationAdapter? mAnimation;
    private bool mbStopEventing;

    /// <summary>Raised with the window's path when a hide has ended, just before the window turns inactive.</summary>
    public event Action<string?>? onHideAction;

    /// <summary>Raised with the window's path when it is closed by going back, before the hide starts.</summary>
    public event Action<string?>? onToBackAction;

    /// <summary>The layer of the interface that a window is shown on.</summary>
    public enum LayerType
    {
        Normal = 0,
        Top = 1,
        Topest = 2,
    }

    /// <summary>The way in which a window comes and goes.</summary>
    public enum AnimType
    {
        PopUp = 0,
        FullScreen = 1,
    }

    public Action<WWindow>? onShowAction { get; set; }
    public Action<WWindow>? onTweenEndShowAction { get; set; }

    public virtual LayerType WindowLayer => LayerType.Normal;

    /// <summary>Whether the window carries effects of its own, and so stays in the root canvas.</summary>
    public virtual bool HasEffect { get; protected set; }

    public UiNode RectNode => BindRect();

    public IAnimationAdapter animation => mAnimation ??= GetAnimation();

    /// <summary>The path under which the window manager made this window.</summary>
    public string? path { get; set; }

    public bool ShowTween { get; set; } = true;

    /// <summary>True from the start of a show to the end of its transition.</summary>
    public bool Showing { get; private set; }

    public bool ToBackClicked { get; private set; }

    public bool immediateDestroy { get; private set; }

    public void Show(object? param)
    {
        mParam = param;
        Show();
    }

    public override void Show()
    {
        Showing = true;
        onShowAction?.Invoke(this);
        if (mStrAudio.Length > 0)
            AudioManager.Singleton.Play(mStrAudio);
        ToBackClicked = false;
        immediateDestroy = false;
        SetActive(true);

        if (ShowTween)
            animation.Show(OnShowStarted, EndShowDeferred);
        else
            OnShowStarted(animated: false);
    }

    public override void Hide()
    {
        if (animation.Hiding)
            return;

        if (mDestroyCondition != DestroyCondition.Dont)
            immediateDestroy = true;

        if (ShowTween)
            animation.Hide(OnHideStarted, TweenEndHide);
        else
            TweenEndHide();
    }

    /// <summary>Closes the window as a step back, which brings back the backdrop and the window before it.</summary>
    public virtual void ToBack()
    {
        ToBackClicked = true;
        onToBackAction?.Invoke(path);
        Hide();
    }

    /// <summary>Whether the window dims the screen behind it.</summary>
    public bool HaveBackground() => animation.HaveBackground(checkType: true);

    public virtual void FadeOutBackground() => animation.FadeOutBackground();

    public virtual void FadeInBackground() => animation.FadeInBackground();

    protected override void InitUI() => animation.Init(this);

    protected override void AddEvent()
    {
        if (mClickToBack)
            ListenToClicks();
    }

    protected void ListenToClicks() => HotFixAbsClass.ListenerEvent(transform, PointerEventKind.Click, OnPointerClick);

    protected virtual void OnPointerClick(PointerEvent eventData)
    {
        if (!Showing && mClickToBack && eventData.Hit == SceneObject)
            ToBack();
    }

    /// <summary>Runs as soon as the window is visible and its animation has started.</summary>
    protected virtual void AfterShow() { }

    /// <summary>Runs at the end of the show transition.</summary>
    protected virtual void OnShow() { }

    protected virtual void TweenEndShow()
    {
        ReleaseInput();
        onTweenEndShowAction?.Invoke(this);
        OnShow();
        Showing = false;
    }

    protected virtual void TweenEndHide()
    {
        ReleaseInput();
        OnHide();
    }

    /// <summary>Runs at the end of the hide transition.</summary>
    protected virtual void OnHide()
    {
        onHideAction?.Invoke(path);
        SetActive(false);
    }

    protected virtual IAnimationAdapter GetAnimation() => new DefaultAnimationAdapter();

    private void OnShowStarted(bool animated)
    {
        if (animated)
            BlockInput();
        AfterShow();
        if (!animated)
            EndShowDeferred();
    }

    private void EndShowDeferred() => Tweens.Delay(0, TweenEndShow);

    private void OnHideStarted(bool animated)
    {
        if (animated)
            BlockInput();
        else
            TweenEndHide();
    }

    private void BlockInput()
    {
        if (!mPlayTweenStopEvent)
            return;

        UIManager.SetEventSystemEnabled(this, false);
        mbStopEventing = true;
    }

    private void ReleaseInput()
    {
        if (!mbStopEventing)
            return;

        mbStopEventing = false;
        UIManager.SetEventSystemEnabled(this, true);
    }
}
