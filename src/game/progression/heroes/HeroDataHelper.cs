namespace Varnholt;

/// <summary>Says which heroes the player can afford to upgrade.</summary>
public static class HeroDataHelper
{
    public static bool CanUpgradeHero(Hero? hero) =>
        hero is not null
        && HeroLevelUpTable.Get(hero.TabId, hero.Level) is { NextLevel: > 0 } row
        && ItemHelper.CheckEnough(row.CostItems, row.CostCount);

    /// <summary>Appends the seated heroes that can be upgraded, in the order of their seats.</summary>
    public static void CurSeatCanUpgradeHeros(List<Hero> outList)
    {
        foreach (SeatDB seat in SeatData.Inst.GetSeat() ?? [])
        {
            if (HeroData.Inst.GetHero(seat.HeroDbId) is { } hero && CanUpgradeHero(hero))
                outList.Add(hero);
        }
    }
}
