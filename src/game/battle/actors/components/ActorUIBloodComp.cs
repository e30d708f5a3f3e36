namespace Varnholt;

/// <summary>A boss's health, shown on a slider of the battle window.</summary>
public sealed class ActorUIBloodComp : ActorBloodComp
{
    public Slider? UIBloodSider
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    protected override void Refresh()
    {
        if (UIBloodSider is not { } slider)
            return;
        slider.MaxValue = MaxValue;
        slider.Value = CurValue;
        slider.Node.SetActive(IsWounded);
    }
}
