/*
 * Lets a hero learn one of the skills on the cards, with mResult holding the offers on show.
 * AfterShow fills that list from the ids saved on the hero or, failing those, from a fresh roll,
 * and ShowSkills lays it out on the cards. A refresh takes diamonds, replaces the list and saves
 * it. A click on a card teaches the skill, closes the window and clears the saved ids.
 */
namespace Varnholt;

/// <summary>
/// The choice of one skill in three that comes with a new level. The offers are kept on the hero until one is taken,
/// so closing the window is no way to roll again; diamonds are.
/// </summary>
public sealed class SkillSelectWindow : LangWindow
{
    private const string Deal = "deal";

    private readonly List<SkillUpgradeRow> mResult = [];
    private Label mTitle = null!;
    private Label mRefreshText = null!;
    private SkillSelectItem[] mItems = [];
    private TweenGroupPlayer mDealer = null!;
    private Button mRefreshBtn = null!;
    private Button mBackBtn = null!;
    private ShowParam mShowParam = null!;

    private static int RefreshCost => ScriptableData.SkillRefreshConfig.CostCount;

    private Hero Hero => mShowParam.hero;

    protected override void InitUI()
    {
        base.InitUI();
        mClickToBack = true;
        mTitle = Bind<Label>("Animation/Top/text");
        mRefreshText = Bind<Label>("Animation/btnReroll/Text");
        mRefreshBtn = Bind<Button>("Animation/btnReroll");
        mBackBtn = Bind<Button>("Animation/Top/btnClose");
        mDealer = Bind<TweenGroupPlayer>("Animation/imgSkillsList");
        // The cards are numbered from 1 in the layout, which must hold as many of them as
        // OfferCount says.
        mItems =
        [
            .. Enumerable
                .Range(1, SkillUpgradeMod.OfferCount)
                .Select(number => BindObject<SkillSelectItem>($"Animation/imgSkillsList/Skill{number}")),
        ];
    }

    protected override void InitValue()
    {
        foreach (var item in mItems)
            item.OnClick = OnSkillClick;
    }

    protected override void AddEvent()
    {
        base.AddEvent();
        UIHelper.AddListenerAndVoice(mRefreshBtn, OnRefreshClick);
        UIHelper.AddListenerAndVoice(mBackBtn, ToBack);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        mShowParam = (ShowParam)mParam!;
        // Recalled offers skip the roll and count as having others, since only a roll compares the
        // candidates with the cards. The refresh button then depends on the hero's level alone.
        var hasOthers = RecallOffers() || RollOffers();
        var canRefresh = hasOthers && Hero.Level >= InitGameHelper.GetInt(InitGameType.SkillRefreshLevel);
        mRefreshBtn.Node.SetActive(canRefresh);
        if (canRefresh)
            SetButtonStatus();
        ShowSkills(mResult);
    }

    protected override void OnResetLang() => mTitle.Text = Lang.Get(LangType.static_choose_new_skill);

    /// <returns>Whether offers were waiting.</returns>
    private bool RecallOffers()
    {
        mResult.Clear();
        // Ids for which Get yields no row drop out through OfType. If none is left, AfterShow
        // rolls anew; if some are, the cards without an offer are hidden.
        mResult.AddRange((Hero.ForChoiceSkills ?? []).Select(SkillUpgradeTable.Get).OfType<SkillUpgradeRow>());
        return mResult.Count > 0;
    }

    /// <returns>Whether there were more candidates than cards.</returns>
    private bool RollOffers()
    {
        var hasOthers = SkillUpgradeMod.Inst.RandomSkill(Hero, mResult);
        SaveResult();
        return hasOthers;
    }

    private void SaveResult()
    {
        Hero.ForChoiceSkills = mResult.ConvertAll(row => row.ID);
        UserDB.Inst.Save();
    }

    private void SetButtonStatus()
    {
        mRefreshText.Text = $"<size=50><color=#FF00FF>{RefreshCost}</color></size> {Lang.Get(LangType.static_refresh)}";
        // The cost and the translated word alter the size of the text, so the layout is rebuilt
        // after the text is set.
        Layout.RebuildNow(mRefreshBtn.UiNode);
    }

    private void ShowSkills(List<SkillUpgradeRow> offers)
    {
        // Offers fill the cards in order: with two offers and three cards, indexes 0 and 1 are
        // shown and 2 is hidden.
        foreach (var (index, item) in mItems.Index())
        {
            if (index < offers.Count)
                item.Show(offers[index]);
            else
                item.Hide();
        }
    }

    private void OnSkillClick(SkillIcon icon)
    {
        HeroData.Inst.AddPassiveSkill(Hero, icon.Row);
        LogEvent.HeroUpgradge(Hero.TabId, Hero.Level + 1, mResult, icon.Row.ID);
        ToBack();
        // Left in place, these ids would make RecallOffers bring the same cards back at the next
        // choice. The callback comes last, so it finds the skill learnt and no offers waiting.
        Hero.ForChoiceSkills = null;
        mShowParam.onSkillClick?.Invoke(icon.Row);
    }

    private void OnRefreshClick()
    {
        if (CurrencyData.Inst.Diamond < RefreshCost)
        {
            Pop.Tip(LangType.diamond_enough);
            return;
        }

        var offers = ListPool<SkillUpgradeRow>.Get();
        // The new offers arrive in a list of their own, so when none is found the present cards
        // stay and nothing is paid.
        SkillUpgradeMod.Inst.RefreshSkill(Hero, mResult, offers);
        if (offers.Count > 0)
            BuyOffers(offers);
        // BuyOffers has copied the rows into mResult, so nothing in this window still uses the
        // pooled list.
        ListPool<SkillUpgradeRow>.Release(offers);
    }

    /// <summary>
    /// Expects enough diamonds and at least one offer, both of which OnRefreshClick has checked.
    /// </summary>
    private void BuyOffers(List<SkillUpgradeRow> offers)
    {
        CurrencyData.Inst.AddDiamond(-RefreshCost);
        CurrencyWindow.Refresh(CurrencyType.Diamond);
        mResult.Clear();
        mResult.AddRange(offers);
        SaveResult();
        ShowSkills(mResult);
        DealCards();
    }

    /// <summary>Input waits for the new cards to turn up, so that a double click pays once.</summary>
    private void DealCards()
    {
        UIManager.SetEventSystemEnabled(mDealer, false);
        mDealer.Play(Deal);
        // The wait is the end time of the same group that plays, so input returns when the deal is
        // over.
        Tweens.Delay(mDealer.EndTime(Deal), () => UIManager.SetEventSystemEnabled(mDealer, true));
    }

    /// <summary>The hero who chooses, and who is told of the choice once the hero has learnt it.</summary>
    public sealed record ShowParam(Hero hero, Action<SkillUpgradeRow>? onSkillClick);
}
