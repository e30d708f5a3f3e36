namespace SharedLibary;

/// <summary>
/// Plays a window's show and hide. Both call <c>after</c> once before they return: with true when an animation has
/// started, which then calls <c>finished</c> at its end; with false when nothing animates and nothing follows.
/// </summary>
public interface IAnimationAdapter
{
    bool Hiding { get; }

    void Init(WWindow window);

    /// <summary>Starts the show. A hide that is still running is dropped, together with its end.</summary>
    void Show(Action<bool> after, Action finished);

    void Hide(Action<bool> after, Action finished);

    /// <summary>Whether the window has a backdrop; with <paramref name="checkType"/>, only a pop-up's counts.</summary>
    bool HaveBackground(bool checkType);

    void FadeInBackground();

    void FadeOutBackground();
}
