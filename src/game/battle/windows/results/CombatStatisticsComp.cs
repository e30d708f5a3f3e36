using Varnholt.Combat;

namespace Varnholt;

/// <summary>The three best heroes of a won battle: most kills, most damage dealt and most damage taken.</summary>
public sealed class CombatStatisticsComp : WObject
{
    private CombatStatisticsItem mMostKills = null!;
    private CombatStatisticsItem mMostDamage = null!;
    private CombatStatisticsItem mMostSuffering = null!;

    public void SetLangName()
    {
        mMostKills.SetLangName(Lang.Get(LangType.static_win_defeat));
        mMostDamage.SetLangName(Lang.Get(LangType.static_win_cause));
        mMostSuffering.SetLangName(Lang.Get(LangType.static_win_take));
    }

    public override void Show()
    {
        base.Show();
        ShowBest(mMostKills, hero => hero.KillCount);
        ShowBest(mMostDamage, hero => hero.Damage);
        ShowBest(mMostSuffering, hero => hero.Suffering);
    }

    protected override void InitUI()
    {
        mMostKills = BindObject<CombatStatisticsItem>("Role1");
        mMostDamage = BindObject<CombatStatisticsItem>("Role2");
        mMostSuffering = BindObject<CombatStatisticsItem>("Role3");
        SetLangName();
    }

    /// <summary>Of equals, the hero who entered the statistics first is shown.</summary>
    private static void ShowBest(CombatStatisticsItem card, Func<BodyStatistics, long> score)
    {
        if (CombatStatistics.Singleton.HeroStaDic.Values.MaxBy(score) is { } best)
            card.SetContent(best.TabId, score(best));
        else
            card.Hide();
    }
}
