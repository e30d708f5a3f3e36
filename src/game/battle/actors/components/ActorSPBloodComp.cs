namespace Varnholt;

/// <summary>The health bar over a unit's head.</summary>
public sealed class ActorSPBloodComp : ActorBloodComp
{
    public SPSliderComp BloodSlider { get; private set; } = null!;

    protected override void InitUI() => BloodSlider = BindObject<SPSliderComp>("bloodbg/blood");

    protected override void Refresh()
    {
        BloodSlider.MaxValue = MaxValue;
        BloodSlider.CurValue = CurValue;
        SetActive(IsWounded);
    }
}
