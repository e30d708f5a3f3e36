using Varnholt.Combat;

namespace Varnholt;

/// <summary>Marks the heroes that found nothing to do in a round in which others fought.</summary>
public sealed class TurnEmptyComp(MapView mapView)
{
    private readonly TipType mTipType = (TipType)InitGameHelper.GetInt(InitGameType.TurnEmptyType);

    /// <summary>When the marks appear: all at the round's start, or each on its hero's turn.</summary>
    public enum TipType
    {
        SameTime = 1,
        Turn = 2,
    }

    private static CombatStatistics Round => CombatStatistics.Singleton;

    public void TipAll()
    {
        if (mTipType == TipType.SameTime)
            mapView.Heros.ForEach(TipHero);
    }

    public void Tip(HeroView hero)
    {
        if (mTipType == TipType.Turn)
            TipHero(hero);
    }

    private void TipHero(HeroView hero)
    {
        var fought =
            Round.IsHaveCombatAction(eCamps.Friend, containMove: false)
            || Round.IsHaveCombatAction(eCamps.Enemy, containMove: false);
        if (fought && !hero.IsDead && !Round.IsHeroHaveCombatAction(hero.Guid) && IsTurnEmpty(hero))
            hero.Animation.TurnEmpty();
    }

    private bool IsTurnEmpty(HeroView hero)
    {
        var nobodyToHeal = hero.Hero.Def.Profession == (int)eProfessionType.Pastor && IsFullBlood();
        return !nobodyToHeal && mapView.AliveMonsterCount > 0;
    }

    private bool IsFullBlood() => mapView.Heros.TrueForAll(hero => hero.Blood.IsFull());
}
