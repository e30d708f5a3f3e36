/*
 * Animates a window for WWindow with tweens. Init must run first, since it finds the content group
 * and the backdrop that the other methods work on. Show and Hide choose pop-up or slide tweens by
 * the window's animation type, hang the end callback on the last tween, and report through the
 * other callback whether anything started. Hide keeps its tweens in a list so that a Show arriving
 * meanwhile can cancel them. The background methods fade the backdrop alone.
 */
namespace SharedLibary;

/// <summary>
/// The usual window animation, which the layout decides: a child "Animation" pops up, and a root that is drawn itself
/// fades in as the backdrop. A full-screen window slides in from below instead. All of it runs in real time.
/// </summary>
public class DefaultAnimationAdapter : IAnimationAdapter
{
    private const float m_FadeAlpha = 0.8f;
    private const float m_AnimationTm = 0.2f;
    private const float SmallScale = 0.5f;
    private const float OvershootScale = 1.05f;
    private const float SettleDelay = 0.25f;
    private const float SettleTime = 0.05f;

    private readonly List<Tween> mHideTweens = [];
    private WWindow m_Window = null!;
    private CanvasGroup? m_CanvasGroup;
    private Graphic? background;
    private bool m_FadeOutBackground;

    public virtual bool Hiding { get; protected set; }

    private bool IsPopUp => m_Window.mAnimType == WWindow.AnimType.PopUp;

    private static Vector3 BelowScreen => new(0, -(UIManager.CanvasRect?.Size.Y ?? Screen.Height), 0);

    public virtual void Init(WWindow window)
    {
        m_Window = window;
        m_CanvasGroup = (window.FindObject("Animation") as UiNode)?.GetOrAdd<CanvasGroup>();
        background = window.SceneObject?.Get<Graphic>() is { } own and not Empty4Raycast ? own : null;

        // Whatever alpha the layout gives it, the backdrop fades in at the first show too.
        if (IsPopUp)
            background?.SetAlpha(0);
    }

    public virtual void Show(Action<bool> after, Action finished)
    {
        Hiding = false;
        // A hide that ran on to its end would call its callback and deactivate the window that is
        // now being shown.
        foreach (var tween in mHideTweens)
            tween.Cancel();

        var last = IsPopUp ? PopUp() : Slide(BelowScreen, Vector3.Zero);
        // With neither content nor backdrop there is no tween to carry the callback; the caller is
        // told false and ends the show itself.
        last?.OnEnd(finished);
        after(last is not null);
    }

    public virtual void Hide(Action<bool> after, Action finished)
    {
        Hiding = true;
        mHideTweens.Clear();
        mHideTweens.AddRange(IsPopUp ? PopDown() : [Slide(Vector3.Zero, BelowScreen)]);

        // The tweens of a hide all take m_AnimationTm, so the end of the last one stands for the
        // whole hide.
        mHideTweens.LastOrDefault()?.OnEnd(() => Hiding = false).OnEnd(finished);
        after(mHideTweens.Count > 0);
    }

    public virtual bool HaveBackground(bool checkType) => (IsPopUp || !checkType) && background is not null;

    public virtual void FadeInBackground()
    {
        // Only undoes an earlier FadeOutBackground; otherwise a backdrop already dimmed would jump
        // to clear and fade in again.
        if (!IsPopUp || background is null || !m_FadeOutBackground)
            return;

        m_FadeOutBackground = false;
        Fade(background, 0, m_FadeAlpha);
    }

    public virtual void FadeOutBackground()
    {
        if (!IsPopUp || background is null)
            return;

        m_FadeOutBackground = true;
        FadeAway(background);
    }

    private static Tween Scale(Node node, float to, float seconds = m_AnimationTm) =>
        Tweens.Scale(node, new Vector3(to), seconds).InRealTime();

    private static Tween Fade(CanvasGroup group, float from, float to) =>
        Fade(group.Node, from, to, alpha => group.Alpha = alpha);

    private static Tween Fade(Graphic graphic, float from, float to) => Fade(graphic.Node, from, to, graphic.SetAlpha);

    private static Tween Fade(Node owner, float from, float to, Action<float> setAlpha)
    {
        setAlpha(from);
        return Tweens.Value(owner, from, to, m_AnimationTm, setAlpha).InRealTime();
    }

    private static Tween FadeAway(Graphic backdrop) => Fade(backdrop, m_FadeAlpha, 0).WithEase(Ease.InCirc);

    /// <summary>Starts the show of a pop-up, and gives the tween that ends last.</summary>
    private Tween? PopUp()
    {
        // Starts from the present alpha, so a show that cuts a hide short carries on from there,
        // for example from 0.3 to 0.8.
        var backdropFade = background is null ? null : Fade(background, background.Color.A, m_FadeAlpha);
        if (m_CanvasGroup is not { Node: var content })
            return backdropFade;

        content.LocalScale = new Vector3(SmallScale);
        Fade(m_CanvasGroup, 0, 1);
        Scale(content, OvershootScale);
        // The growth to 1.05 ends at 0.2 s. Settling to 1 waits until 0.25 s, so the two never set
        // the scale together, and ends at 0.3 s, after the fades.
        return Scale(content, 1, SettleTime).After(SettleDelay);
    }

    /// <summary>
    /// As an iterator it starts no tween until Hide adds its results to the list.
    /// </summary>
    private IEnumerable<Tween> PopDown()
    {
        if (background is not null)
            yield return FadeAway(background);
        if (m_CanvasGroup is not { Node: var content })
            yield break;

        content.LocalScale = Vector3.One;
        yield return Fade(m_CanvasGroup, 1, 0);
        yield return Scale(content, SmallScale);
    }

    private Tween Slide(Vector3 from, Vector3 to)
    {
        m_Window.transform.LocalPosition = from;
        return Tweens.MoveLocal(m_Window.transform, to, m_AnimationTm).WithEase(Ease.OutQuad).InRealTime();
    }
}
