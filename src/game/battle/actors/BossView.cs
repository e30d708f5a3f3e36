namespace Varnholt;

/// <summary>A boss on the board. Its health shows on the battle window's bar.</summary>
public sealed class BossView : MonsterView
{
    public override void Init(MapView mapView, int guid, int id, int width, int height)
    {
        base.Init(mapView, guid, id, width, height);
        InitSlider(mapView.BossSlider);
    }

    public void InitSlider(Slider? slider) => ((ActorUIBloodComp)Blood).UIBloodSider = slider;

    protected override void OnCreateBlood() => Blood = BindObject<ActorUIBloodComp>(BloodPath);
}
