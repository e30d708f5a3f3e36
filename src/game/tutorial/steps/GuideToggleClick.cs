/*
 * Hides the guide once the toggle reports that it is on, and ignores a report that it is off.
 */
namespace Varnholt;

/// <summary>Waits for a toggle to be turned on.</summary>
public sealed class GuideToggleClick : GuideClick
{
    private Toggle mToggle = null!;

    protected override Node Target => mToggle.Node;

    /// <summary>
    /// A toggle that is already on cannot report being turned on, so the step is not answerable
    /// then.
    /// </summary>
    protected override bool CanBeAnswered => base.CanBeAnswered && !mToggle.IsOn;

    public void Init(GuideRow row, Toggle toggle)
    {
        Init(row);
        mToggle = toggle;
    }

    protected override void Attach() => mToggle.ValueChanged.AddListener(HideGuide);

    protected override void Detach() => mToggle.ValueChanged.RemoveListener(HideGuide);

    private void HideGuide(bool isOn)
    {
        if (isOn)
            HideGuide();
    }
}
