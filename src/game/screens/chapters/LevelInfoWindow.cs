/*
 * Presents one level before the battle and starts it. AfterShow reads the level id from the
 * parameter, looks up its row and then fills the texts, the star conditions and the rewards. The
 * rewards depend on whether the level is passed: first-clear items and perhaps a hero before,
 * monster drops afterwards. The icons are spawned from pools on each showing and given back in
 * OnHide, so the two must stay paired.
 */
namespace Varnholt;

/// <summary>
/// A level's star conditions and rewards, and the one road into its battle. Its parameter is the level's id.
/// </summary>
public sealed class LevelInfoWindow : LangWindow
{
    /// <summary>
    /// Holds the spawned item icons so that OnHide can return them; the hero icon is kept apart in
    /// mHeroIcon.
    /// </summary>
    private readonly List<ItemIconNoCount> mItems = [];
    private Label mTitle = null!;
    private Label mRewardText = null!;
    private Button mBackBtn = null!;
    private Button mStartBtn = null!;
    private Button mSweepBtn = null!;
    private UiNode mRewardContent = null!;
    private StarConditionComp mStarCondition = null!;
    private SimpleHeroIcon? mHeroIcon;
    private int mCurLevel;
    private ChapterIndexRow mRow = null!;

    private bool IsPassed => ChapterData.Inst.IsPass(mCurLevel);

    protected override void InitUI()
    {
        base.InitUI();
        mTitle = Bind<Label>("Animation/Top/text");
        mRewardText = Bind<Label>("Animation/txtBG/Text");
        mBackBtn = Bind<Button>("Animation/Top/btnClose");
        mStartBtn = Bind<Button>("Animation/Bottom/btnStart");
        mSweepBtn = Bind<Button>("Animation/Bottom/btnSweep");
        mRewardContent = BindRect("Animation/rewardNode");
        mStarCondition = BindObject<StarConditionComp>("Animation/starCondition/ScrollView/Viewport/Content");
    }

    protected override void InitValue() => mClickToBack = true;

    protected override void AddEvent()
    {
        base.AddEvent();
        UIHelper.AddListenerAndVoice(mBackBtn, ToBack);
        UIHelper.AddListenerAndVoice(mStartBtn, OnStartClick);
        UIHelper.AddListenerAndVoice(mSweepBtn, OnSweepClick);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        // The parameter must be a boxed int; null or another type makes the cast throw.
        mCurLevel = (int)mParam!;
        mRow = ChapterIndexTable.dicRows[mCurLevel];
        // These three calls read mCurLevel and mRow, so they follow the two assignments above.
        InitLang();
        ShowStarCondition();
        CreatePreviewItem();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // CreatePreviewItem only adds icons, so without this the next level would be shown with
        // the rewards of the last one still in place.
        Widgets.DespawnAll(mItems);
        Widgets.Despawn(ref mHeroIcon);
    }

    /// <summary>No level can be swept, so the button only clicks.</summary>
    private static void OnSweepClick() { }

    private void InitLang()
    {
        // Level 5 of chapter 3 is passed to the text as "3-5".
        mTitle.Text = Lang.Get(LangType.item_source_level, $"{mRow.Chapter}-{mRow.LevelIndex}");
        // The same test picks the icons in CreatePreviewItem, so the heading and the rewards
        // agree.
        mRewardText.Text = Lang.Get(
            IsPassed ? LangType.static_levelinfo_ratedrop : LangType.static_levelinfo_firstpassreward
        );
    }

    private void ShowStarCondition() => mStarCondition.Show(mRow.ConditionIds, showComplete: false);

    private void CreatePreviewItem()
    {
        if (IsPassed)
        {
            // ChapterIndex is compared with the level's id here, not with a chapter number.
            var monsterDrops = MonsterDropTable.rows.Where(row => row.ChapterIndex == mCurLevel);
            CreateIcons<ItemIconNoCount>(UIType.ItemIconNoCount, DropMod.Inst.Preview(monsterDrops));
        }
        else
        {
            CreateUnlockHero();
            CreateIcons<ItemIcon>(UIType.ItemIcon, DropMod.Inst.Preview(mRow.FirstDropGroup));
        }
        // Runs after the last icon is in, so that the layout takes account of the whole row.
        Layout.RebuildNow(mRewardContent);
    }

    private void CreateUnlockHero()
    {
        // When the lookup finds no hero, mHeroIcon stays null, which Despawn accepts.
        if (HeroTable.Get(ChapterData.Inst.UnLockHeroId(mCurLevel, checkOwn: true)) is not { } hero)
            return;

        mHeroIcon = Widgets.Spawn<SimpleHeroIcon>(UIType.SimpleHeroIcon, mRewardContent);
        mHeroIcon.Show(hero);
    }

    /// <summary>
    /// The constraint lets both kinds of icon share mItems and so be returned to their pools in one
    /// pass.
    /// </summary>
    private void CreateIcons<T>(string layout, Dictionary<int, int> items)
        where T : ItemIconNoCount, new()
    {
        foreach (var (itemId, count) in items)
        {
            var icon = Widgets.Spawn<T>(layout, mRewardContent);
            icon.SetContent(itemId, count);
            mItems.Add(icon);
        }
    }

    private void OnStartClick()
    {
        // The event reports the attempts before this one, so it goes first.
        LogEvent.EnterLevel(mCurLevel, "main");
        // The attempt is recorded before the scene changes to the battle.
        ChapterData.Inst.OnEnter(mCurLevel);
        Game.Singleton.EnterScene(SceneType.Game, fade: true, mRow.MapFile);
    }
}
