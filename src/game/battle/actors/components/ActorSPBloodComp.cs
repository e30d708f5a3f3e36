/*
 * Copies each health change into a sprite bar.
 */
namespace Varnholt;

/// <summary>The health bar under a unit's feet.</summary>
public sealed class ActorSPBloodComp : ActorBloodComp
{
    public SPSliderComp BloodSlider { get; private set; } = null!;

    protected override void InitUI() => BloodSlider = BindObject<SPSliderComp>("bloodbg/blood");

    protected override void Refresh()
    {
        // Must precede CurValue, whose setter divides by it: 30 of 120 fills a quarter.
        BloodSlider.MaxValue = MaxValue;
        BloodSlider.CurValue = CurValue;
        SetActive(IsWounded);
    }
}
