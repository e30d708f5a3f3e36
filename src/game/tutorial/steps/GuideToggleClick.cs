namespace Varnholt;

/// <summary>Waits for a toggle to be turned on.</summary>
public sealed class GuideToggleClick : GuideClick
{
    private Toggle mToggle = null!;

    protected override Node Target => mToggle.Node;

    public void Init(GuideRow row, Toggle toggle)
    {
        Init(row);
        mToggle = toggle;
    }

    public override void Execute()
    {
        base.Execute();

        // A tab that is chosen already does not answer a click.
        HideGuide(mToggle.IsOn);
    }

    protected override void Attach() => mToggle.ValueChanged.AddListener(HideGuide);

    protected override void Detach() => mToggle.ValueChanged.RemoveListener(HideGuide);

    private void HideGuide(bool isOn)
    {
        if (isOn)
            HideGuide();
    }
}
