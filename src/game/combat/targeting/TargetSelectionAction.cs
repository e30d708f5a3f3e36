namespace Varnholt.Combat;

/// <summary>Decides whom a skill can aim at, what a monster sees, and how it gets there.</summary>
public sealed partial class TargetSelectionAction : ActionExecution
{
    // Numbers the gatherings, for the units' marks.
    private static int sGatherings;

    // The candidates, each once, in the order they were first met. The choice depends on that order.
    private readonly List<CombatEntity> mPreviousTargets = [];

    /// <summary>The targets of the main skill.</summary>
    public void ApplyTargetSelectionAttack(List<CombatEntity> attackTargets) =>
        ApplyTargetSelectionCanAttackInScaned(null, attackTargets);

    /// <summary>The targets of the main skill among the units seen; among all when there is no such list.</summary>
    public void ApplyTargetSelectionCanAttackInScaned(
        List<CombatEntity>? scanedEntitys,
        List<CombatEntity> canAttackTargets
    ) => Select(Creator.MainSkillId, scanedEntitys, Creator.AttackAreaBasedPos, canAttackTargets);

    public void ApplyTargetSelectionAttackManual(
        int skillId,
        List<Point> attackAreaBasedPos,
        List<CombatEntity> attackTargets
    ) => Select(skillId, null, attackAreaBasedPos, attackTargets);

    public void ApplyTargetSelectionCanAttackFilter(
        int skillId,
        IReadOnlyList<CombatEntity>? filterEntitys,
        IReadOnlyList<Point> attackAreaBasedPos,
        List<CombatEntity> attackTargets
    )
    {
        Fire(ActionPointType.PreSelectionStart);
        attackTargets.Clear();
        if (SkillTable.Get(skillId) is not { } skill || !TryGatherCandidates(skill, filterEntitys, attackAreaBasedPos))
            return;

        if (mPreviousTargets.Count > 0)
            ChooseAmongCandidates(skill, attackTargets);
        Fire(ActionPointType.OnSelectionEnd);
    }

    /// <summary>Every living unit in the warning area that the main skill is meant for.</summary>
    public void GetPatrolSelection(List<CombatEntity> patrolTargets)
    {
        if (SkillTable.Get(Creator.MainSkillId) is not { } skill)
        {
            Logger.Error($"[TargetSelectionAction:GetPatrolSelection] Invalid SkillId={Creator.MainSkillId}");
            return;
        }

        var kind = Creator.CombatBodyType;
        var options = new TargetingOptions
        {
            TargetingSelectOrderType = eTargetingSelectOrderType.Normal,
            CombatEntityType = skill.IsSupport() ? CombatHelper.CampOf(kind) : CombatHelper.EnemiesOf(kind),
        };
        mPreviousTargets.Clear();
        GatherFromArea(Creator.WarningAreaBasedPos, null);
        SelectTargetMod(patrolTargets, options, Grid.Width, Grid.Height, mPreviousTargets, mPreviousTargets.Count);
    }

    public void SelectTargetMod(
        List<CombatEntity> attackTargets,
        TargetingOptions options,
        int maxWidth,
        int maxHeight,
        IReadOnlyList<CombatEntity> previousTargets,
        int selectCount
    )
    {
        var logic = CombatPool.Singleton.GetLogic<ChooseLogic>(nameof(ChooseLogic));
        logic.Init(Creator, options, maxWidth, maxHeight, previousTargets, selectCount);
        logic.StartChoose();
        attackTargets.Clear();
        attackTargets.AddRange(logic.BestTargets);
        logic.Dispose();
        CombatPool.Singleton.ReleaseLogic(logic);
    }

    private void Select(int skillId, List<CombatEntity>? filter, IReadOnlyList<Point> area, List<CombatEntity> targets)
    {
        Fire(ActionPointType.PreSelectionStart);
        ApplyTargetSelectionCanAttackFilter(skillId, filter, area, targets);
        Fire(ActionPointType.OnSelectionEnd);
    }

    private bool TryGatherCandidates(SkillRow skill, IReadOnlyList<CombatEntity>? filter, IReadOnlyList<Point> area)
    {
        mPreviousTargets.Clear();
        foreach (var code in skill.SelectCamp)
        {
            switch (SelectionCampTypeMaskEx.FromCode(code))
            {
                case eSelectionModTypeMask.LastSwap:
                    if (Creator.LastSwapEntity is { } partner)
                        mPreviousTargets.Add(partner);
                    return true;
                case eSelectionModTypeMask.LastSelections:
                    mPreviousTargets.AddRange(Creator.LastSelectionEntities);
                    return true;
            }
        }

        if (area.Count == 0)
        {
            Logger.Error(
                "[TargetSelectionAction:ApplyTargetSelectionCanAttackFilter]"
                    + $"@策划 未找到技能区域，可能是技能区域未配置,请检查 Skill={skill.ID}"
            );
            return false;
        }

        GatherFromArea(area, filter);
        return true;
    }

    // An area reaching off the board meets its edge cells many times over, a monster's warning area is large, and a
    // large unit covers several cells: each cell is looked at once, and a unit's mark tells whether it is in already.
    private void GatherFromArea(IReadOnlyList<Point> area, IReadOnlyList<CombatEntity>? filter)
    {
        var gathering = Interlocked.Increment(ref sGatherings);
        foreach (var unit in mPreviousTargets)
            unit.GatheredIn = gathering;

        Grid.GatherUnitsAround(Creator, area, gathering, filter, mPreviousTargets);
    }

    private void ChooseAmongCandidates(SkillRow skill, List<CombatEntity> targets)
    {
        var options = SkillTargeting.OptionsFor(Creator, skill);
        if (string.IsNullOrEmpty(skill.SelectLogic))
            SelectTargetMod(targets, options, Grid.Width, Grid.Height, mPreviousTargets, skill.SelectMaxCount);
        else
            Logger.Error($"函数类型选择逻辑还未实现, Name={skill.SelectLogic}");
    }
}
