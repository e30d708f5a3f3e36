namespace Varnholt.Combat;

/// <summary>
/// Counts what happens in a fight by reading the command stream just ahead of the playback. The counts outlive the
/// fight, for the result windows, until the next board is built.
/// </summary>
public sealed partial class CombatStatistics : TSingleton<CombatStatistics>
{
    private readonly Dictionary<int, BodyStatistics> mHeroStaDic = [];
    private readonly Dictionary<int, BodyStatistics> mMonsterStaDic = [];
    private readonly RoundStatistics mHeroRoundStatistics;
    private readonly RoundStatistics mMonsterRoundStatistics;

    public CombatStatistics()
    {
        mHeroRoundStatistics = new RoundStatistics(Pool);
        mMonsterRoundStatistics = new RoundStatistics(Pool);
    }

    public StatisticsInfo GlobalStatistics { get; } = new();
    public StatisticsPool Pool { get; } = new();

    /// <summary>Every hero that was put on the board, in that order, even one that was taken off again.</summary>
    public IReadOnlyDictionary<int, BodyStatistics> HeroStaDic => mHeroStaDic;

    public void Init()
    {
        RegEvent(true);
        Logger.Log("[CombatStatistics] Init Ok");
    }

    public void Clear()
    {
        Pool.ReleaseAll(mHeroStaDic);
        Pool.ReleaseAll(mMonsterStaDic);
        mHeroRoundStatistics.Reset();
        mMonsterRoundStatistics.Reset();
        GlobalStatistics.Clear();
    }

    public void OnHeroRelive(int guid)
    {
        if (GetHeroOrMonsterSta(guid) is { } unit)
            unit.IsDead = false;
        GlobalStatistics.HeroReliveCount++;
    }

    public void OnHeroDragMoved(int guid, bool isExchange)
    {
        if (isExchange)
            GlobalStatistics.ExchangeHeroCount++;
        else
            GlobalStatistics.DragHeroCount++;
    }

    /// <summary>In this round the heroes dealt damage, or the monsters cast or walked.</summary>
    public bool IsHaveCombatAction() =>
        IsHaveCombatAction(eCamps.Friend, containMove: false) || IsHaveCombatAction(eCamps.Enemy, containMove: true);

    public bool IsHaveCombatAction(eCamps camp, bool containMove)
    {
        if (GetRoundStatistics(camp) is { } round)
            return containMove ? round.HasMoveOrSpellAction : round.HasCombatAction;

        Logger.Error($"[CombatStatistics:IsHaveCombatAction] Camp Param Error, camp={(int)camp}");
        return false;
    }

    public bool IsHeroHaveCombatAction(int guid) => mHeroRoundStatistics.GetBodySta(guid) is { HasCombatAction: true };

    public RoundStatistics? GetRoundStatistics(eCamps camp) =>
        camp switch
        {
            eCamps.Friend => mHeroRoundStatistics,
            eCamps.Enemy => mMonsterRoundStatistics,
            _ => null,
        };

    public BodyStatistics? GetHeroBodySta(int guid) =>
        mHeroStaDic.GetValueOrDefault(guid) ?? Missing(nameof(GetHeroBodySta), guid);

    public BodyStatistics? GetMonsterBodySta(int guid) =>
        mMonsterStaDic.GetValueOrDefault(guid) ?? Missing(nameof(GetMonsterBodySta), guid);

    public BodyStatistics? GetHeroOrMonsterSta(int guid) =>
        FindFighter(guid) ?? Missing(nameof(GetHeroOrMonsterSta), guid);

    private static BodyStatistics? Missing(string query, int guid)
    {
        Logger.Error($"[CombatStatistics:{query}] Null, Guid={guid}");
        return null;
    }

    private BodyStatistics? FindFighter(int guid) =>
        mHeroStaDic.GetValueOrDefault(guid) ?? mMonsterStaDic.GetValueOrDefault(guid);
}
