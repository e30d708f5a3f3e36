/// <summary>The base of the components that change a look when a toggle turns on or off.</summary>
public abstract class ToggleTransition : UiComponent
{
    /// <summary>By default the nearest one above.</summary>
    public Toggle? toggle;

    protected float ToggleFadeDuration => toggle?.Colors.FadeDuration ?? 0;

    protected override void OnCreate() => toggle ??= Node.GetInParents<Toggle>();

    protected override void OnFirstFrame()
    {
        if (toggle is null)
            return;

        toggle.ValueChanged.AddListener(isOn => Show(isOn, atStart: false));
        Show(toggle.IsOn, atStart: true);
    }

    protected abstract void Show(bool isOn, bool atStart);
}
