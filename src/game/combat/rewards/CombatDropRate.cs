/*
 * Computes an item's drop weight from a tuning row, adding to it after defeats in a row and while
 * the living heroes are low on health. Outside a battle the plain rate applies.
 */
namespace Varnholt.Combat;

/// <summary>Weighs the drops that adapt to the fight: they come more readily to a player who is losing.</summary>
public sealed class CombatDropRate : TSingleton<CombatDropRate>
{
    private readonly Dictionary<int, int> mItemStartRounds = [];
    /// <summary>
    /// Survives OnExit, as it has to carry over from one fight to the next.
    /// </summary>
    private int mFailCount;
    private bool mInBattleScene;

    public void OnEnter() => mInBattleScene = true;

    public void OnExit()
    {
        mInBattleScene = false;
        mItemStartRounds.Clear();
    }

    public void OnBallce(bool succ) => mFailCount = succ ? 0 : mFailCount + 1;

    /// <summary>The item's weight at this moment, by the tuning row <paramref name="tabId"/>.</summary>
    public int GetRate(int itemId, int tabId)
    {
        if (PropDropRateTable.Get(tabId) is not { } row)
            return 0;
        if (!mInBattleScene || CombatMod.Inst.Comtext is not { } fight)
            return row.Rate;
        if (
            !TryStartInterval(itemId, row.RoundInterval, fight.RoundCount)
            || fight.AliveMonsterCount <= row.EnemyCountLimit
        )
            return 0;

        // With a rate of 100, three defeats and a FailMax of 250, this adds 250 instead of 300.
        var forDefeats = Math.Min(row.Rate * mFailCount, row.FailMax);
        var forWounds = SquadHealthPercent(fight) < row.TotalBloodLimit ? row.Rate * row.BloodLimitMult / 100 : 0;
        return row.Rate + forDefeats + forWounds;
    }

    private static int SquadHealthPercent(CombatContext fight)
    {
        var living = fight.HeroEntitiesList.Where(hero => hero.IsAlive).ToList();
        var full = living.Sum(hero => hero.GetMaxHp);
        // Multiplies before dividing, as integer division would otherwise give 0 for any wounded
        // squad.
        return full == 0 ? 0 : living.Sum(hero => hero.GetCurHp) * 100 / full;
    }

    private bool TryStartInterval(int itemId, int interval, int round)
    {
        // With a start in round 3 and an interval of 2, rounds 3 to 5 are refused and round 6
        // becomes the new start.
        if (mItemStartRounds.TryGetValue(itemId, out var start) && start + interval >= round)
            return false;

        mItemStartRounds[itemId] = round;
        return true;
    }
}
