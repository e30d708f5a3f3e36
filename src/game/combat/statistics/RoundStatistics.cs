namespace Varnholt.Combat;

/// <summary>One camp's tally over the round that is being shown, with an entry for each unit.</summary>
public sealed class RoundStatistics(StatisticsPool pool) : CombatTally
{
    /// <summary>Unlike the rest, this runs over the whole fight.</summary>
    public int DeadCount { get; private set; }
    public Dictionary<int, BodyStatistics> RoundBodyStatistics { get; } = [];
    public bool HasMoveOrSpellAction => SpellCount > 0 || MoveTilesCount > 0;
    public bool HasCombatAction => SpellCount > 0 && Damage > 0;

    public BodyStatistics? GetBodySta(int guid)
    {
        if (!RoundBodyStatistics.TryGetValue(guid, out var entry))
            Logger.Error($"[RoundStatistics:GetHeroBodySta] Null, Guid={guid}");
        return entry;
    }

    public BodyStatistics AddGetBody(int guid, int tabId, int dbId) =>
        pool.GetOrAdd(RoundBodyStatistics, guid, tabId, dbId);

    public BodyStatistics AddGetBody(BodyStatistics unit) => AddGetBody(unit.Guid, unit.TabId, unit.DbId);

    public override void CountHitTaken(CombatCmdEffectDamage hit)
    {
        base.CountHitTaken(hit);
        if (IsLethal(hit))
            DeadCount++;
    }

    /// <summary>Starts a new round. The entries stay, zeroed.</summary>
    public override void Clear()
    {
        base.Clear();
        foreach (var entry in RoundBodyStatistics.Values)
            entry.Clear();
    }

    /// <summary>Starts a new fight.</summary>
    public void Reset()
    {
        pool.ReleaseAll(RoundBodyStatistics);
        DeadCount = 0;
        Clear();
    }
}
