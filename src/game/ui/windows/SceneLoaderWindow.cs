namespace Varnholt;

/// <summary>The cover that closes over the screen while the game switches between the lobby and a battle.</summary>
public class SceneLoaderWindow : WWindow
{
    private ShowParam? mShowParam;

    public override LayerType WindowLayer => LayerType.Topest;

    protected override IAnimationAdapter GetAnimation() => new AnimatorPlayAnimation();

    protected override void AfterShow()
    {
        base.AfterShow();
        mShowParam = mParam as ShowParam;
    }

    protected override void OnShow()
    {
        base.OnShow();
        Defer(mShowParam?.OnShowFinished);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Defer(mShowParam?.OnHideFinished);
    }

    private static void Defer(Action? action)
    {
        if (action is not null)
            Tweens.Delay(0, action);
    }

    /// <summary>What to do once the cover has closed, and once it has opened again.</summary>
    public class ShowParam
    {
        public Action? OnShowFinished;
        public Action? OnHideFinished;
    }
}
