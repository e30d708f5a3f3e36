/*
 * Reports how a fight ended. BattleSucc and BattleFail both start from LevelParameters, which
 * takes a pooled map through Map and fills it with the level and the fight's statistics. Each then
 * adds its own entries and passes the map to Track, which adds the player's standing, sends the
 * event and releases the map, so the map must not be used after that call.
 */
using Varnholt.Combat;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace Varnholt;

public static partial class LogEvent
{
    public static void BattleSucc()
    {
        Properties properties = LevelParameters();
        properties.Add("QD_star_2", CombatMod.Inst.Ballance.IsCompleteIndexStar(1));
        properties.Add("QD_star_3", CombatMod.Inst.Ballance.IsCompleteIndexStar(2));
        // Without a context there are no survivors, and the percentage comes out as 0.
        var survivors = (CombatMod.Inst.Comtext?.HeroEntitiesList ?? []).Where(hero => hero.IsAlive);
        properties.Add("QD_lave_hp", RemainingHealthPercent(survivors.Select(hero => (hero.GetCurHp, hero.GetMaxHp))));
        Track("QD_complete_level", properties);
    }

    public static void BattleFail(string from)
    {
        Properties properties = LevelParameters();
        properties.Add("QD_number", CombatMod.Inst.Comtext?.AliveMonsterCount ?? 0);
        properties.Add("QD_from", from);
        Track("QD_fail_level", properties);
    }

    private static Properties LevelParameters()
    {
        Properties properties = Map(("QD_levelmap", ChapterData.Inst.PlayLevel));
        var fight = CombatStatistics.Singleton.GlobalStatistics;
        properties.Add("QD_move", fight.RoundCount);
        properties.Add("QD_die", fight.HeroDeadCount);
        properties.Add("QD_revive", fight.HeroReliveCount);
        properties.Add("QD_drag", fight.DragHeroCount);
        properties.Add("QD_Interactive", fight.ExchangeHeroCount);
        properties.Add("QD_wait", fight.WaitRoundCount);
        properties.Add("QD_time", (int)(Time.Now - fight.LevelStartTime));
        foreach (var hero in CombatStatistics.Singleton.HeroStaDic.Values)
        {
            // The indexer overwrites where Add would throw, so a repeated TabId keeps the last
            // entry's numbers.
            properties[$"QD_{hero.TabId}_att"] = hero.Damage;
            properties[$"QD_{hero.TabId}_bea"] = hero.Suffering;
        }
        return properties;
    }

    /// <summary>The mean share of their health that the survivors have left; 0 without survivors.</summary>
    private static int RemainingHealthPercent(IEnumerable<(int Current, int Max)> survivors)
    {
        // Skipping a Max of 0 avoids a division by zero. Each hero weighs the same: 50 of 100 and
        // 300 of 300 give 75, not 88.
        float[] shares = [.. survivors.Where(hp => hp.Max > 0).Select(hp => (float)hp.Current / hp.Max)];
        return shares.Length == 0 ? 0 : (int)MathF.Round(shares.Sum() * 100 / shares.Length);
    }
}
