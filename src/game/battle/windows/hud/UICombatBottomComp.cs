/*
 * Turns clicks on the bar into orders for all heroes. BindOrder routes the forward, stand, left
 * and right buttons through Give, which refuses a click that comes too soon or while the map takes
 * no orders, and otherwise notifies the map view's helper and runs the order on CombatMod. Init
 * must set the map view before Show, which hands it to the guide. The unlock data decides which of
 * the two stand buttons is seen.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>The bar of orders to all heroes at once: forward, wait, left and right. Each order plays a round.</summary>
public sealed class UICombatBottomComp : TweenObject
{
    private const int FramesBetweenOrders = 4;

    private Button mForwardButton = null!;
    private Button mStandButton = null!;
    private Button mStandGrayButton = null!;
    private MapView mMapView = null!;
    private long mLastOrderFrame;

    public void Init(MapView mapView) => mMapView = mapView;

    public override void Show()
    {
        base.Show();
        GuideMod.Trigger.OnCombatBottomShowCreator(mMapView, mForwardButton, mStandButton);
        SetButtonState();
    }

    protected override void InitUI()
    {
        base.InitUI();
        // Input is blocked while the bar comes or goes, so no order can be clicked on a moving
        // button.
        PlayTweenStopEvent = true;
        mForwardButton = BindOrder("ForwardButton", OnForwardClick, AudioType.hero_move);
        mStandButton = BindOrder("StandButton", OnStandClick, AudioType.hero_stand);
        mStandGrayButton = BindButton("StandGrayButton", OnStandGrayClick);
        BindOrder("LeftButton", OnLeftClick, AudioType.hero_stand);
        BindOrder("RightButton", OnRightClick, AudioType.hero_stand);
    }

    protected override void AddEvent() => Facade.FuncUnlock.OnStandButtonChanged += SetButtonState;

    private static void OnForwardClick() => CombatMod.Inst.HeroAllMoveFoward(bCombat: true);

    private static void OnStandClick() => CombatMod.Inst.HeroAllWaitTurnRound();

    private static void OnLeftClick() => CombatMod.Inst.HeroAllMoveDirection(eMoveDirection.Left, bCombat: true);

    private static void OnRightClick() => CombatMod.Inst.HeroAllMoveDirection(eMoveDirection.Right, bCombat: true);

    /// <summary>
    /// Bypasses Give, so the click plays no round and leaves the frame stamp alone.
    /// </summary>
    private static void OnStandGrayClick() => Pop.Tip(LangType.tip_wait_not_unlocked);

    private Button BindOrder(string path, Action order, AudioType sound)
    {
        var button = Bind<Button>(path);
        UIHelper.AddListenerAndVoice(button, () => Give(order), sound.ToString());
        return button;
    }

    private void Give(Action order)
    {
        // A round reaches the playback, which clears CanMoveHero, only some frames after its order or its drag.
        if (CantOperate() || !mMapView.CanMoveHero || CombatMod.Inst.IsPlaying)
            return;

        mMapView.Helper.OnHeroOpeatored(null);
        order();
    }

    /// <summary>
    /// A pass also stamps the frame, even if Give then refuses for another reason; a click refused
    /// here leaves the stamp as it was. After a pass at frame 100, clicks at 101 to 103 are refused
    /// and one at 104 passes.
    /// </summary>
    private bool CantOperate()
    {
        if (Time.Frame - mLastOrderFrame < FramesBetweenOrders)
            return true;

        mLastOrderFrame = Time.Frame;
        return false;
    }

    private void SetButtonState()
    {
        var unlocked = FuncUnlockData.Inst.StandButton;
        mStandButton.Node.SetActive(unlocked);
        mStandGrayButton.Node.SetActive(!unlocked);
    }
}
