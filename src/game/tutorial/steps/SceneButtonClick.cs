namespace Varnholt;

/// <summary>
/// Waits for clicks on a button of the action bar, which a unit on the board explains the first time.
/// </summary>
public class SceneButtonClick : GuideButtonClick
{
    protected MapView mMapView = null!;

    public void Init(MapView mapView, GuideRow row, Button button)
    {
        Init(row, button);
        mMapView = mapView;
    }

    protected override void ShowBubble()
    {
        if (!IsFirstShowing || Def.Bubble.Length == 0 || Def.BubbleTarget < 1)
            return;
        if (mMapView.Helper.GetActorByTabId<ActorView>(Def.BubbleTarget) is not { } speaker)
            return;

        BubbleData request = BubbleData.pool.Get();
        request.text = Lang.Get(Def.Bubble);
        request.screenPosition = speaker.ScreenPosition;
        request.headroom = GuideBubble.UnitHeadroom;
        request.autoHide = false;
        Bubble.Show(request);
        mBubbleShowing = true;
    }
}
