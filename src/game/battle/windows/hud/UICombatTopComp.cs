/*
 * Keeps the battle's top bar in step with events that are registered in Show(MapView) and dropped
 * in Hide. Camp events flip the badge in two halves: ChangeCampSprite closes it and TurnBadgeUp
 * opens it on the new picture. A gold event runs FlyGold: ToGold swaps the counter in, TweenOne
 * sends each coin, and the last landing calls ToStep to swap the progress bar back. The round
 * number and the badge's first appearance come through the public OnStepChanged and OnCombatStart.
 */
using System.Globalization;
using Varnholt.Combat;

namespace Varnholt;

/// <summary>
/// The top of the battle's screen: whose turn it is, the round, the level's progress and the settings button.
/// The gold counter takes the progress bar's place while coins fly to it.
/// </summary>
public sealed class UICombatTopComp : WObject
{
    private const string HeroBadge = "UI/battle_self";
    private const string MonsterBadge = "UI/bettle_enemy";
    private const float HalfFlipTime = 0.2f;

    private const int MaxCoins = 3;
    private const float CoinInterval = 0.05f;
    private const float CoinFlightTime = 0.2f;
    private const float BumpScale = 0.8f;
    private const float BumpTime = 0.1f;

    /// <summary>
    /// At zero width the badge cannot be seen, which is when its picture is changed.
    /// </summary>
    private static readonly Vector3 EdgeOn = new(0, 1, 1);
    private static readonly Vector3 Flat = new(1, 0, 1);

    private Button mSettingButton = null!;
    private Image mCampBadge = null!;
    private Node mProgress = null!;
    private Label mStepText = null!;
    private Slider mSlider = null!;
    private Node mGold = null!;
    private Label mGoldText = null!;
    private Node mGoldIcon = null!;
    private TweenGroupPlayer mPlayer = null!;
    private MapView mMapView = null!;
    private bool mIsGoldShowing;
    private int mShownGold;

    public void Show(MapView mapView)
    {
        mMapView = mapView;
        Show();
        InitActive();
        OnStart();
        OnStepChanged(0);
        mSlider.Value = 0;
        // The label must hold a number before FlyGold is registered, because FlyGold parses it.
        ShowGold(CurrencyData.Inst.Gold);
        EventHandler.Register<int>(GameEvents.ViewCombatCampChangedStart, OnCampStart);
        EventHandler.Register<int>(GameEvents.ViewCombatCampChangedEnd, OnCampEnd);
        EventHandler.Register(GameEvents.ViewCombatProcessChanged, OnProcessChanged);
        EventHandler.Register<Vector2, int>(GameEvents.ViewCombatFlyGold, FlyGold);
    }

    public override void Hide()
    {
        base.Hide();
        EventHandler.Unregister<int>(GameEvents.ViewCombatCampChangedStart, OnCampStart);
        EventHandler.Unregister<int>(GameEvents.ViewCombatCampChangedEnd, OnCampEnd);
        EventHandler.Unregister(GameEvents.ViewCombatProcessChanged, OnProcessChanged);
        EventHandler.Unregister<Vector2, int>(GameEvents.ViewCombatFlyGold, FlyGold);
    }

    public void OnCombatStart()
    {
        mCampBadge.Node.SetActive(true);
        TurnBadgeUp(HeroBadge);
        Player.StopBgm();
        Player.Audio(AudioType.bgm_battle);
    }

    public void OnBlance()
    {
        mSettingButton.Node.SetActive(false);
        mCampBadge.Node.SetActive(false);
    }

    public void OnStepChanged(int round) => mStepText.Text = round.ToString();

    protected override void InitUI()
    {
        mSettingButton = BindButton("btnSetting", OnSettingClick);
        BindNode("btnDouble").SetActive(false);
        mCampBadge = Bind<Image>("imgTurnbase");
        mProgress = BindNode("Progress");
        mStepText = Bind<Label>("Progress/textStep");
        mSlider = Bind<Slider>("Progress/Slider");
        mGold = BindNode("Gold");
        mGoldText = Bind<Label>("Gold/Text");
        mGoldIcon = BindNode("Gold/Icon");
        mPlayer = Bind<TweenGroupPlayer>();
    }

    private static void OnSettingClick() => UIManager.ShowWindow<CombatSettingWindow>(UIType.CombatSettingWindow);

    private void InitActive()
    {
        // Stops a swap left over from an earlier showing, whose delayed end could hide the
        // progress bar that is set active here.
        Tweens.Cancel(transform);
        mIsGoldShowing = false;
        mProgress.SetActive(true);
        mProgress.LocalScale = Vector3.One;
        mGold.SetActive(false);
        mGold.LocalScale = Flat;
    }

    private void OnStart()
    {
        mSettingButton.Node.SetActive(true);
        mCampBadge.Node.SetActive(false);
    }

    private void OnProcessChanged() => mSlider.Value = mMapView.Helper.GetLevelProcess();

    /// <summary>
    /// Only the enemy's turn flips the badge: its start shows the monsters and its end the heroes,
    /// so the heroes' own start finds the right picture in place.
    /// </summary>
    private void OnCampStart(int camp)
    {
        if (camp == (int)eCamps.Enemy)
            ChangeCampSprite(MonsterBadge);
    }

    private void OnCampEnd(int camp)
    {
        if (camp == (int)eCamps.Enemy)
            ChangeCampSprite(HeroBadge);
    }

    private void ChangeCampSprite(string picture)
    {
        // A flip still under way is dropped, or its end would put the older picture up after this
        // one. The new flip starts from full width and takes 0.2 + 0.2 = 0.4.
        Tweens.Cancel(mCampBadge.Node);
        mCampBadge.Node.LocalScale = Vector3.One;
        Tweens.Scale(mCampBadge.Node, EdgeOn, HalfFlipTime).OnEnd(() => TurnBadgeUp(picture));
    }

    private void TurnBadgeUp(string picture)
    {
        mCampBadge.SetSpriteAtNativeSize(picture);
        // OnCombatStart comes here without a closing half, so the zero width has to be set here
        // too.
        mCampBadge.Node.LocalScale = EdgeOn;
        Tweens.Scale(mCampBadge.Node, Vector3.One, HalfFlipTime);
    }

    private void FlyGold(Vector2 screenPoint, int count)
    {
        // Whole division: a count of 1 gives 0 and no flight, 2 gives one coin, 5 gives two, and 6
        // or more gives three.
        var coins = Math.Min(count / 2, MaxCoins);
        if (coins < 1)
            return;

        ToGold();
        // The counter shows a coin for each that lands, at most three a pick, not the amount picked.
        mShownGold = int.Parse(mGoldText.Text, CultureInfo.InvariantCulture);
        for (var i = 0; i < coins; i++)
            TweenOne(screenPoint, i * CoinInterval, last: i == coins - 1);
    }

    /// <summary>
    /// Coin i is counted at i * 0.05 + 0.2 + 0.1 + 0.1, so three coins count at 0.4, 0.45 and 0.5.
    /// All flights take equally long, so the coin that starts last also lands last and may close
    /// the counter.
    /// </summary>
    private void TweenOne(Vector2 screenPoint, float delay, bool last)
    {
        var coin = mGoldIcon.Clone(UIManager.WindowTopest);
        coin.Position = new Vector3(screenPoint, 0);
        coin.LocalScale = Vector3.One;
        // The icon's position is read now, while the sequence is built, not when the coin sets
        // off.
        Tweens
            .Sequence()
            .Wait(delay)
            .Then(Tweens.Move(coin, mGoldIcon.Position, CoinFlightTime).OnEnd(coin.Destroy))
            .Then(Tweens.Scale(mGoldIcon, new Vector3(BumpScale), BumpTime))
            .Then(Tweens.Scale(mGoldIcon, Vector3.One, BumpTime))
            .Then(() => OnCoinLanded(last));
    }

    private void OnCoinLanded(bool last)
    {
        ShowGold(mShownGold + 1);
        if (last)
            ToStep();
    }

    private void ShowGold(int gold)
    {
        mShownGold = gold;
        mGoldText.Text = gold.ToString(CultureInfo.InvariantCulture);
    }

    private void ToGold()
    {
        // A pick made while the counter is already up must not replay the swap.
        if (mIsGoldShowing)
            return;

        mIsGoldShowing = true;
        Swap("to_gold", coming: mGold, going: mProgress);
    }

    private void ToStep()
    {
        mIsGoldShowing = false;
        Swap("to_step", coming: mProgress, going: mGold);
    }

    private void Swap(string group, Node coming, Node going)
    {
        // An unfinished swap the other way would end by hiding what is coming now.
        Tweens.Cancel(transform);
        coming.SetActive(true);
        mPlayer.Play(group);
        // The node that leaves stays active until the group has ended, so that it can still be
        // seen going.
        Tweens.Delay(transform, mPlayer.EndTime(group), () => going.SetActive(false));
    }
}
