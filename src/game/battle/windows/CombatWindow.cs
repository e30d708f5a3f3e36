/*
 * Switches the battle's screen from deployment to playback and keeps it in step with the fight.
 * AfterShow takes the MapView, passes it to the deploy strip and the top bar, and registers for
 * the playback events; Hide unregisters the same set. The strip calls OnStart when its button is
 * clicked, which sets up the bottom bar and starts the combat. From then on the handlers are
 * driven by events, with mCurRound telling a new round from another step of the same one.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>
/// The battle's own window: the deploy strip before the fight, then the bars and texts that follow its playback.
/// It is shown with the <see cref="MapView"/> as its parameter.
/// </summary>
public sealed class CombatWindow : LangWindow
{
    private UISelectHeroComp mSelectHero = null!;
    private UICombatTopComp mTop = null!;
    private UICombatBottomComp mBottom = null!;
    private UICombatTextComp mTexts = null!;
    private TweenObject mWarning = null!;
    private Slider mBossSlider = null!;
    private MapView mMapView = null!;
    private int mCurRound;

    public override void Hide()
    {
        base.Hide();
        mTop.Hide();
        mSelectHero.Hide();
        mBottom.Hide();
        mTexts.Hide();
        // These calls mirror the registrations in AfterShow. An event added there needs its
        // counterpart here, or the hidden window goes on handling it.
        EventHandler.Unregister<int>(GameEvents.ViewCombatPlayStart, OnPlayStart);
        EventHandler.Unregister(GameEvents.ViewCombatPlayEnd, OnPlayEnd);
        EventHandler.Unregister(GameEvents.ViewCombatBalance, OnBalance);
        EventHandler.Unregister<int>(GameEvents.ViewCombatCampChangedStart, OnCampStart);
        EventHandler.Unregister<int>(GameEvents.ViewCombatCampChangedEnd, OnCampEnd);
    }

    protected override void InitUI()
    {
        base.InitUI();
        mBackOption = UIManager.BackOption.NeedBackRoot;
        mSelectHero = BindObject<UISelectHeroComp>("SelectHero");
        // The strip has already hidden itself when it makes this call.
        mSelectHero.OnStart = OnStart;
        mTop = BindObject<UICombatTopComp>("Top");
        mTexts = BindObject<UICombatTextComp>("CombatText");
        mWarning = BindObject<TweenObject>("Warning");
        mBossSlider = Bind<Slider>("BossSlider");

        // The layout holds two bottom bars and one is used: a true setting binds "Bottom" and
        // switches "Bottom2" off, and false does the reverse.
        var (used, unused) = InitGameHelper.GetBool(InitGameType.BattleButtonType)
            ? ("Bottom", "Bottom2")
            : ("Bottom2", "Bottom");
        mBottom = BindObject<UICombatBottomComp>(used);
        BindNode(unused).SetActive(false);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        mMapView = (MapView)mParam!;
        mBossSlider.Node.SetActive(false);
        // The slider belongs to this window but is lent to the map, and it starts out inactive.
        mMapView.BossSlider = mBossSlider;
        mSelectHero.Show(mMapView);
        mTop.Show(mMapView);
        mBottom.Hide();
        mTexts.Show();
        mWarning.Hide();
        EventHandler.Register<int>(GameEvents.ViewCombatPlayStart, OnPlayStart);
        EventHandler.Register(GameEvents.ViewCombatPlayEnd, OnPlayEnd);
        EventHandler.Register(GameEvents.ViewCombatBalance, OnBalance);
        EventHandler.Register<int>(GameEvents.ViewCombatCampChangedStart, OnCampStart);
        EventHandler.Register<int>(GameEvents.ViewCombatCampChangedEnd, OnCampEnd);
    }

    private void OnStart()
    {
        // The two opening steps play as round 0, so they neither count nor move the bar.
        mCurRound = 0;
        // The bar gets its map before combat starts, because the play events that follow show and
        // hide it.
        mBottom.Init(mMapView);
        mMapView.StartCombat();
        mTop.OnCombatStart();
        mBottom.TweenHide();
    }

    private void OnPlayStart(int round)
    {
        // Steps of the round already shown stop here. For starts numbered 0, 0, 1, 1, 2 the top
        // bar is told of 1 and 2.
        if (round == mCurRound)
            return;

        mCurRound = round;
        mTop.OnStepChanged(round);
        // The bottom bar leaves when the new round has combat action, and OnPlayEnd brings it
        // back.
        if (CombatStatistics.Singleton.IsHaveCombatAction())
            mBottom.TweenHide();
    }

    private void OnPlayEnd() => mBottom.TweenShow(GuideMod.Trigger.OnCombatBottomShowEndTrigger);

    private void OnBalance()
    {
        mBottom.TweenHide();
        mTop.OnBlance();
    }

    private void OnCampStart(int camp)
    {
        // The start of any other camp also hides the warning, so it does not depend on OnCampEnd
        // alone.
        if (camp == (int)eCamps.Enemy)
            mWarning.TweenShow();
        else
            mWarning.TweenHide();
    }

    private void OnCampEnd(int camp)
    {
        if (camp == (int)eCamps.Enemy)
            mWarning.TweenHide();
    }
}
