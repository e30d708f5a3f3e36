/*
 * Narrows a list of candidates to those a skill may aim at, then cuts them down to the wanted
 * number. Init loads one selection, StartChoose sends this visitor to each candidate, and Visit
 * keeps those that pass the tests on life, kind and mask. The first read of BestTargets does the
 * cutting, so it must come after StartChoose and before Dispose. Instances are pooled, so state
 * from an earlier selection has to be wiped before reuse.
 */
namespace Varnholt.Combat;

/// <summary>Sifts the candidates of one selection and, when too many are left, picks among them.</summary>
public sealed class ChooseLogic : IUnitVisitor, IPoolable, IDisposable
{
    /// <summary>
    /// Shared by the instances, so one call to Seed makes later random picks repeatable for the
    /// same candidates.
    /// </summary>
    private static Random mRandom = new(Seeds.Next());

    private readonly List<CombatEntity> mBestTargets = [];
    private readonly List<CombatEntity> mBestTargetsFilted = [];
    /// <summary>
    /// Refers to the caller's own list. Dispose swaps in an empty one, because clearing it would
    /// empty the caller's list.
    /// </summary>
    private IReadOnlyList<CombatEntity> mPreviousTargets = [];
    private TargetingOptions mOptions;
    private CombatEntity mReferer = null!;
    private int mNeedCount;
    private int mMaxWidth;
    private int mMaxHeight;
    private bool mbFilted;

    public string PoolType => nameof(ChooseLogic);

    public IReadOnlyList<CombatEntity> BestTargets
    {
        get
        {
            // The cut may run only once per selection: it appends to the result, and TakeEach also
            // removes from mBestTargets.
            if (!mbFilted)
                SelectFilter();
            mbFilted = true;
            // Dispose empties this same list, so a caller has to copy it first, as SelectTargetMod
            // does.
            return mBestTargetsFilted;
        }
    }

    public static void Seed(int seed) => mRandom = new Random(seed);

    public void Init(
        CombatEntity referer,
        TargetingOptions options,
        int maxWidth,
        int maxHeight,
        IReadOnlyList<CombatEntity> previousTargets,
        int needCount
    )
    {
        // Has to precede the assignments, since it resets mNeedCount and mPreviousTargets.
        Dispose();
        (mReferer, mOptions, mPreviousTargets, mNeedCount) = (referer, options, previousTargets, needCount);
        (mMaxWidth, mMaxHeight) = (maxWidth, maxHeight);
    }

    public void StartChoose()
    {
        for (var index = 0; index < mPreviousTargets.Count; index++)
            mPreviousTargets[index].AcceptVistor(this);
    }

    public void Visit(CombatEntity nextTarget)
    {
        // With a need of zero or less nobody is admitted, so the result stays empty.
        if (
            mNeedCount > 0
            && SelectBestTargetAliveState(nextTarget, mOptions.TargetingDeathState)
            && SelectBestTargetEntityType(nextTarget)
            && SelectCampModeType(nextTarget)
        )
            mBestTargets.Add(nextTarget);
    }

    public void Dispose()
    {
        mBestTargets.Clear();
        mBestTargetsFilted.Clear();
        mPreviousTargets = [];
        mNeedCount = 0;
        mbFilted = false;
    }

    private static bool SelectBestTargetAliveState(CombatEntity unit, eTargetingDeathState state) =>
        state == (unit.IsAlive ? eTargetingDeathState.Alive : eTargetingDeathState.Dead);

    private bool SelectBestTargetEntityType(CombatEntity unit) =>
        unit.Is(eCombatEntityType.UnKnow)
        || (unit.Is(mOptions.CombatEntityType) && (unit is not ObstacleEntity || unit.IsCanBeBreak));

    private bool SelectCampModeType(CombatEntity unit)
    {
        var mask = mOptions.SelectionCampTypeMask;
        if (mask == eSelectionModTypeMask.Self && unit != mReferer)
            return false;
        if (mask.HasAnyFlag(eSelectionModTypeMask.UnFullHp) && unit.IsFullBlood)
            return false;
        // LastSwap settles the answer alone, so LastSelections is not consulted when both flags
        // are set.
        if (mask.HasAnyFlag(eSelectionModTypeMask.LastSwap))
            return unit == mReferer.LastSwapEntity;
        return !mask.HasAnyFlag(eSelectionModTypeMask.LastSelections) || mReferer.LastSelectionEntities.Contains(unit);
    }

    private void SelectFilter()
    {
        // Nothing to choose between: whoever passed goes through in visiting order, and the order
        // type plays no part.
        if (mBestTargets.Count <= Math.Max(mNeedCount, 0))
        {
            mBestTargetsFilted.AddRange(mBestTargets);
            return;
        }

        switch (mOptions.TargetingSelectOrderType)
        {
            case eTargetingSelectOrderType.Normal:
                // Taking index 0 each time keeps the order of visiting.
                TakeEach(static _ => 0);
                break;
            case eTargetingSelectOrderType.Random:
                TakeEach(static left => mRandom.Next(left));
                break;
            case eTargetingSelectOrderType.Distance or eTargetingSelectOrderType.Property:
                TakeInOrder();
                break;
        }
    }

    /// <summary>
    /// Moves units over one at a time, so no list entry is taken twice. SelectFilter calls this
    /// only with more candidates than needed, so the source cannot run dry: 5 candidates and a need
    /// of 2 draw from 5, then from 4.
    /// </summary>
    private void TakeEach(Func<int, int> pickAmong)
    {
        while (mBestTargetsFilted.Count < mNeedCount)
        {
            var index = pickAmong(mBestTargets.Count);
            mBestTargetsFilted.Add(mBestTargets[index]);
            mBestTargets.RemoveAt(index);
        }
    }

    private void TakeInOrder()
    {
        using var loan = Borrowed.List(out List<ChooseCompareInfo> ranking);
        foreach (var unit in mBestTargets)
            ranking.Add(Measure(unit));

        // Negating the keys turns an ascending sort round: distances 2 and 5 become -2 and -5,
        // which puts 5 first.
        var sign = mOptions.TargetingSelectOrderSortDirection == eTargetingSelectOrderSortDirection.Ascending ? 1 : -1;
        ranking.SortBy(sign, static (entry, sign) => (sign * entry.Distance, sign * entry.Property));
        // Runs to the end even once enough are taken, because each entry must go back to the pool.
        foreach (var entry in ranking)
        {
            if (mBestTargetsFilted.Count < mNeedCount)
                mBestTargetsFilted.Add(entry.CombatEntity);
            CombatPool.Singleton.ReleaseLogic(entry);
        }
    }

    private ChooseCompareInfo Measure(CombatEntity unit)
    {
        // A pooled entry can hold old values. Only one of the two keys is filled below; the other
        // stays 0 throughout the ranking and so decides nothing.
        var entry = CombatPool.Singleton.GetLogic<ChooseCompareInfo>(nameof(ChooseCompareInfo));
        (entry.CombatEntity, entry.Distance, entry.Property) = (unit, 0, 0);
        if (mOptions.TargetingSelectOrderType == eTargetingSelectOrderType.Property)
            entry.Property = unit.GetPropertyAttrValue((eAttributeType)mOptions.TargetingSelectParam);
        else
            entry.Distance = CombatHelper.EntityDistance(
                mReferer,
                unit,
                mMaxWidth,
                mMaxHeight,
                eMoveDistanceType.DiagonalDirect
            );
        return entry;
    }
}
