namespace Varnholt;

/// <summary>
/// What the win and the fail window share: a panel that shows either the rewards or the star conditions.
/// </summary>
public abstract class CombatResultWindow : LangWindow
{
    private StarConditionComp mConditions = null!;
    private bool mIsRewardShowing;

    protected ItemGroupComp Rewards { get; private set; } = null!;

    protected override void InitUI()
    {
        base.InitUI();
        Rewards = BindObject<ItemGroupComp>("rewardNode");
        mConditions = BindObject<StarConditionComp>("starNode");
        BindButton("starInfoBtn", OnStarInfoClick);
    }

    protected override void OnResetLang()
    {
        SetText("rewardNode/bg/title/text", LangType.static_win_drop_reward);
        SetText("starNode/bg/title/text", LangType.static_levelinfo_3starcdt);
    }

    protected void SetText(string path, LangType text) => Bind<Label>(path).Text = Lang.Get(text);

    /// <summary>Lists a level's star conditions with their marks, and puts the rewards in front of them.</summary>
    protected void SetConditions(int level)
    {
        mConditions.Show(ChapterIndexTable.Get(level)?.ConditionIds ?? [], showComplete: true);
        ShowRewards(true);
    }

    private void OnStarInfoClick() => ShowRewards(!mIsRewardShowing);

    private void ShowRewards(bool show)
    {
        mIsRewardShowing = show;
        Rewards.SetActive(show);
        mConditions.SetActive(!show);
    }
}
