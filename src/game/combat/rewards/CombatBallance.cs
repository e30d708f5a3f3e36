/*
 * Counts the stars of a level by testing each of its condition ids against the shared combat
 * statistics. GetStar and CheckComplete refill the list of met ids, and IsCompleteIndexStar then
 * reads it, so a check for the level must come first.
 */
namespace Varnholt.Combat;

/// <summary>
/// Tests a level's star conditions against the statistics as they stand, and remembers which were met.
/// </summary>
public sealed class CombatBallance
{
    private readonly List<int> mCompleteIds = [];

    /// <summary>The level of the last check.</summary>
    public int BallanceLevel { get; private set; }
    public IReadOnlyList<int> CompleteIds => mCompleteIds;

    private static IEnumerable<BodyStatistics> Heroes => CombatStatistics.Singleton.HeroStaDic.Values;

    public static int GetRoundCount() => CombatStatistics.Singleton.GlobalStatistics.RoundCount;

    public static int GetEntityCount() => Heroes.Count();

    public static int GetDeadEntityCount() => Heroes.Count(hero => hero.IsDead);

    public static long GetBeHurtCount() => Heroes.Sum(hero => hero.BeHurtCount);

    public static bool IsUseProfession(int[] types) =>
        Heroes.Any(hero => HeroTable.Get(hero.TabId) is { } row && types.Contains(row.Profession));

    public int GetStar(int level, bool succ)
    {
        CheckComplete(level, succ);
        return mCompleteIds.Count;
    }

    public void CheckComplete(int level, bool succ)
    {
        BallanceLevel = level;
        // Only this overload records the level; the one that takes ids leaves BallanceLevel as it
        // was.
        CheckComplete(ConditionsOf(level), succ);
    }

    public void CheckComplete(int[] ids, bool succ)
    {
        mCompleteIds.Clear();
        // An id without a table row counts as not met, and an id listed twice counts twice.
        mCompleteIds.AddRange(ids.Where(id => StarConditionTable.Get(id) is { } condition && IsMet(condition, succ)));
    }

    public bool IsCompleteIndexStar(int index)
    {
        // The index is a position among the level's conditions, not in CompleteIds. With
        // conditions 11, 12, 13 of which 11 and 13 are met, index 1 is false and index 2 is true.
        var conditions = ConditionsOf(BallanceLevel);
        return index >= 0 && index < conditions.Length && mCompleteIds.Contains(conditions[index]);
    }

    public void Clear() => mCompleteIds.Clear();

    private static int[] ConditionsOf(int level) => ChapterIndexTable.Get(level)?.ConditionIds ?? [];

    /// <summary>
    /// The limits differ at the edge: with a parameter of 3, three dead heroes still pass, but
    /// three rounds do not. For professions the whole array is a list of accepted values.
    /// </summary>
    private static bool IsMet(StarConditionRow condition, bool isWon) =>
        (eStarConditionType)condition.Type switch
        {
            eStarConditionType.ClearAllEnemy => isWon,
            eStarConditionType.Round => GetRoundCount() < condition.Param[0],
            eStarConditionType.EntityDead => GetDeadEntityCount() <= condition.Param[0],
            eStarConditionType.EntityCount => GetEntityCount() <= condition.Param[0],
            eStarConditionType.EntityProfession => IsUseProfession(condition.Param),
            eStarConditionType.BeHurtCount => GetBeHurtCount() < condition.Param[0],
            _ => false,
        };
}
