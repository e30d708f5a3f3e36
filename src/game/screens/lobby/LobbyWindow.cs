/*
 * Keeps the tabs, the paged view and mCurPage in step. A tab that is switched on goes through
 * OnTabChanged to ToPage, which turns the view; a page that raises Shown calls ToToggle through
 * LobbyPage, which switches its tab on without turning the view again. While the view scrolls,
 * HoldPinsInPlace keeps the pinned nodes still on the screen and fades them.
 */
namespace Varnholt;

/// <summary>The main screen outside battle: the chapters and the heroes, as two pages with a tab each.</summary>
public sealed class LobbyWindow : LangWindow
{
    private Label mHomeText = null!;
    private Label mHeroText = null!;
    private Toggle mTogMap = null!;
    private Toggle mTogHero = null!;
    private List<Toggle> mTogs = [];
    private HomePage mHomePage = null!;
    private HeroPage mHeroPage = null!;
    private List<LobbyPage> mPages = [];
    private RedDotObject mHeroRedDot = null!;
    private PagedView mPageRect = null!;
    /// <summary>
    /// Null until a page has first been chosen, which is how TweenEndShow knows to open the home
    /// page.
    /// </summary>
    private LobbyPage? mCurPage;
    private readonly List<PinnedNode> mPins = [];

    /// <summary>True while the window itself switches a tab on, which must not turn the page again.</summary>
    private bool mIsInitToggle;

    public override bool HasEffect => true;

    public override void Hide()
    {
        CurrencyWindow.Close();
        base.Hide();
    }

    public void ToPage(LobbyPage page)
    {
        if (page == mCurPage)
            return;

        mPageRect.SetCurrentPage(page.Page);
        // Has to be set here, because ToToggle returns early when the tab is already on, as it is
        // after a click.
        mCurPage = page;
    }

    /// <summary>Brings the tabs into step with a page that was swiped to.</summary>
    public void ToToggle(LobbyPage page)
    {
        var tab = mTogs[page.Index];
        if (tab.IsOn)
            return;

        // Switching the tab on calls OnTabChanged while mCurPage still names the old page, so the
        // check in ToPage alone would not stop a second turn.
        mIsInitToggle = true;
        tab.IsOn = true;
        mIsInitToggle = false;
        mCurPage = page;
    }

    protected override void InitUI()
    {
        mHomeText = Bind<Label>("Bottom/ToggleGroup/Toggle2/text");
        mHeroText = Bind<Label>("Bottom/ToggleGroup/Toggle3/text");
        mTogMap = Bind<Toggle>("Bottom/ToggleGroup/Toggle2");
        mTogHero = Bind<Toggle>("Bottom/ToggleGroup/Toggle3");
        mHomePage = BindObject<HomePage>("pages/Viewport/Content/PageMap");
        mHeroPage = BindObject<HeroPage>("pages/Viewport/Content/PageHero");
        mHeroRedDot = BindObject<RedDotObject>("Bottom/ToggleGroup/Toggle3/RedDot");
        mPageRect = Bind<PagedView>("pages");
        // Both lists need the same order: InitValue numbers the pages by their place in mPages,
        // and ToToggle uses that number to find the tab.
        mTogs = [mTogMap, mTogHero];
        mPages = [mHomePage, mHeroPage];
        PinToScreen(mHomePage, "MaskTop/crest", "SafeArea2/Top2/btnSetting");
        PinToScreen(mHeroPage, "Bar/crest");
        base.InitUI();
    }

    protected override void InitValue()
    {
        mBackOption = UIManager.BackOption.NeedBackRoot;
        foreach (var (index, page) in mPages.Index())
            page.Init(this, index);
        mHeroRedDot.Init(RedDotType.Count, RedDotCategory.Hero);
    }

    protected override void AddEvent()
    {
        UIHelper.AddListenerAndVoice(mTogMap, OnMapValueChanged);
        UIHelper.AddListenerAndVoice(mTogHero, OnHeroValueChanged);
        mPageRect.ScrollView.DragBegan.AddListener(_ => FillPagesOutOfSight());
        mPageRect.ScrollView.Moved.AddListener(HoldPinsInPlace);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        CurrencyWindow.FullShow();
        SaveStatusBanner.TellOfRecovery();
    }

    protected override void TweenEndShow()
    {
        base.TweenEndShow();
        // Later showings refill the page that was last open, so the player returns to the heroes
        // after looking at one of them.
        if (mCurPage is null)
            ToPage(mHomePage);
        else
            mCurPage.Show();
    }

    protected override void OnResetLang()
    {
        mHomeText.Text = Lang.Get(LangType.static_home);
        mHeroText.Text = Lang.Get(LangType.static_hero);
    }

    /// <summary>A swipe uncovers the next page long before that page becomes the current one.</summary>
    private void FillPagesOutOfSight()
    {
        // The current page is left out as it has been filled already. This can be a page's first
        // Show, ahead of its Shown event.
        foreach (var page in mPages.Where(page => page != mCurPage))
            page.Show();
    }

    private void PinToScreen(LobbyPage page, params string[] paths)
    {
        foreach (var path in paths)
        {
            var node = (UiNode)page.transform.Require(path);
            // The place is recorded once, before any scrolling, and each move is worked out from
            // it, so shifts don't add up.
            mPins.Add(new PinnedNode(node, page, node.AnchoredPosition, node.GetOrAdd<CanvasGroup>()));
        }
    }

    // The fixed currency bar lies over the pages' top corners, so what stands there fades where it is instead of
    // sliding under the counters.
    private void HoldPinsInPlace()
    {
        var width = mPageRect.ScrollView.Viewport.Size.X;
        var offset = mPageRect.ScrollView.Offset;
        foreach (var pin in mPins)
        {
            // The shift cancels the page's own movement. At width 1000 and offset 250, page 0 has
            // shift 250 and shown 0.75, so its pins take hits; page 1 has shift -750 and shown
            // 0.25, so its pins don't. At exactly half way neither page's pins do.
            var shift = offset - pin.Page.Index * width;
            var shown = Math.Clamp(1 - Math.Abs(shift) / width, 0, 1);
            pin.Node.AnchoredPosition = pin.Place + new Vector2(shift, 0);
            pin.Fade.Alpha = shown;
            pin.Fade.TakesHits = shown > 0.5f;
        }
    }

    private void OnMapValueChanged(bool isOn) => OnTabChanged(mHomePage, isOn);

    private void OnHeroValueChanged(bool isOn) => OnTabChanged(mHeroPage, isOn);

    private void OnTabChanged(LobbyPage page, bool isOn)
    {
        // The call from a tab going off is ignored; only the one going on names the page to turn
        // to.
        if (isOn && !mIsInitToggle)
            ToPage(page);
    }
}
