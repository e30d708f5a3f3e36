/*
 * Fills the shared result panel for a victory: AfterShow lights the stars, lists the drops and
 * conditions, then shows the best heroes. Leaving goes through ToBack, which also enters the lobby
 * scene.
 */
namespace Varnholt;

/// <summary>The end of a won battle. Its parameter is the number of stars earned; a click leads to the lobby.</summary>
public sealed class CombatWinWindow : CombatResultWindow
{
    private Node[] mStars = [];
    private CombatStatisticsComp mStatistics = null!;

    public override void ToBack()
    {
        base.ToBack();
        Game.Singleton.EnterScene(SceneType.Lobby, fade: true);
    }

    protected override void InitUI()
    {
        base.InitUI();
        mClickToBack = true;
        mStars = [BindNode("imgStar1/imgStar"), BindNode("imgStar2/imgStar"), BindNode("imgStar3/imgStar")];
        mStatistics = BindObject<CombatStatisticsComp>("statistics");
    }

    protected override void OnResetLang()
    {
        base.OnResetLang();
        SetText("tips", LangType.static_clickscreen_continume);
        SetText("statistics/bg/title/text", LangType.static_win_statistical);
        mStatistics.SetLangName();
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        // The parameter must be a boxed int; null or another type throws here. With 2, the stars
        // at index 0 and 1 light up and index 2 goes dark; 0 darkens all three.
        var earned = (int)mParam!;
        for (var i = 0; i < mStars.Length; i++)
            mStars[i].SetActive(i < earned);

        var drop = CombatMod.Inst.Drop;
        Rewards.SetContent(drop.FirstDropItems, drop.Statistics, drop.UnlockHeroId);
        SetConditions(CombatMod.Inst.Ballance.BallanceLevel);
        mStatistics.Show();
    }
}
