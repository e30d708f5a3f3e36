/*
 * Picks a boss's next main skill and collects the units a monster notices. ApplySwitchSpell checks
 * that a switch is possible and DispatchSwitch branches on TabId to the routine for that boss,
 * while ApplyPatrol is a separate entry that leaves the scan to a target selection action. The
 * place in the rotation is kept on the creator's PatrolAbility, so a later action can carry on
 * from it. SetMainSkill is what puts a choice into effect, and the target test reads the main
 * skill back.
 */
namespace Varnholt.Combat;

/// <summary>The start of a monster's turn: a boss chooses its skill, then the monster scans its warning area.</summary>
public sealed class PatrolAction : ActionExecution
{
    private const int FirstBoss = 300100;
    private const int SecondBoss = 300200;
    private const int ThirdBoss = 300300;
    private const int FourthBoss = 300400;

    public int SpellIndex
    {
        get => Creator.PatrolAbility.SpellIndex;
        set => Creator.PatrolAbility.SpellIndex = value;
    }

    /// <summary>
    /// Exactly half counts as wounded: with a maximum of 100, 51 is healthy and 50 is not.
    /// </summary>
    private bool IsHealthy => Creator.GetCurHp > Creator.GetMaxHp / 2;

    public void ApplyPatrol(List<CombatEntity> targets)
    {
        Fire(ActionPointType.PrePatrolStart);
        // Cleared up front, so the list is empty rather than stale when no selection action can be
        // created.
        targets.Clear();
        if (Creator.TargetSelectionAbility.TryCreateAction(out var selection))
        {
            selection.GetPatrolSelection(targets);
            selection.EndExecute();
        }
        Fire(ActionPointType.OnPatrolEnd);
    }

    /// <summary>
    /// True means that the switch was dispatched, not that the skill changed: a TabId without a
    /// routine also gives true.
    /// </summary>
    public bool ApplySwitchSpell()
    {
        if (Creator.IsDead || Creator.ProactiveSpells.Count == 0)
            return false;

        DispatchSwitch();
        return true;
    }

    /// <summary>
    /// Does not repeat the checks of ApplySwitchSpell; Boss3 reads the first skill and so needs a
    /// list that is not empty.
    /// </summary>
    public void DispatchSwitch()
    {
        switch (Creator.TabId)
        {
            case FirstBoss:
                ArrangeSwitch();
                break;
            case SecondBoss:
                Boss2();
                break;
            case ThirdBoss:
                Boss3();
                break;
            case FourthBoss:
                Boss_YanMo();
                break;
        }
    }

    public int GetCurrentSpellId(CombatEntity owner)
    {
        var skills = owner.ProactiveSpells;
        if (SpellIndex >= 0 && SpellIndex < skills.Count)
            return skills[SpellIndex];

        Logger.Error($"[GetCurrentSpellId] Out Of Range, SpellIndex={SpellIndex},ProactiveSpells.Count={skills.Count}");
        return 0;
    }

    /// <summary>
    /// Moves SpellIndex on as a side effect, so each call advances the rotation. An empty list
    /// gives 0.
    /// </summary>
    public int GetNextSpellId(CombatEntity owner) =>
        owner.ProactiveSpells.ElementAtOrDefault(GetNextSpellIndex(owner.ProactiveSpells.Count));

    /// <summary>
    /// With 3 skills the index runs -1, 0, 1, 2, 0; an index past the end also returns to 0.
    /// </summary>
    public int GetNextSpellIndex(int count) =>
        SpellIndex = SpellIndex < 0 || SpellIndex >= count - 1 ? 0 : SpellIndex + 1;

    // Goes round its skills.
    private void ArrangeSwitch()
    {
        var skill = GetNextSpellId(Creator);
        // The index has already moved on, so an unusable entry is passed over at the next switch
        // while the main skill stays.
        if (skill <= 0)
            return;

        Creator.SetMainSkill(skill);
        SpellLog.Info($"[SwitchSpellAction:ArrangeSwitch] 技能切换 Spell={skill}");
    }

    // A beam while healthy; then a sweep at whoever stands next to it, and otherwise a stronger beam.
    private void Boss2()
    {
        const int Sweep = 0,
            Beam = 1,
            StrongBeam = 2;

        if (IsHealthy)
            Choose(Beam);
        else
            ChooseIfUsable(Sweep, otherwise: StrongBeam);
        TraceSwitch();
    }

    // Fire pillars and summons in turn, each in a stronger form once it is wounded.
    private void Boss3()
    {
        var skills = Creator.ProactiveSpells;
        if (Creator.MainSkillId != skills[0])
            Creator.SetMainSkill(skills[0]);

        // The first skill is the one that lets marked pillars go off.
        if (Creator.Spells.HasLockPoints)
            return;

        // Flips between 0 and 1, and -1 becomes 0. The wounded offset goes into a separate
        // variable, giving 2 or 3, so the alternation carries on when health crosses half.
        SpellIndex = SpellIndex == 0 ? 1 : 0;
        var index = IsHealthy ? SpellIndex : SpellIndex + 2;
        if (index >= skills.Count)
            Logger.Error(
                $"[SwitchSpellAction:ArrangeSwitch] Boss3 技能配置错误，缺少技能{(IsHealthy ? "1-2" : "3-4")}"
            );
        else if (skills[index] > 0)
        {
            Creator.SetMainSkill(skills[index]);
            TraceSwitch();
        }
    }

    // Every other turn a sweep; between the sweeps fireballs while healthy, and a summon once wounded.
    private void Boss_YanMo()
    {
        const int Fireballs = 0,
            Sweep = 1,
            Summon = 2;

        var between = IsHealthy ? Fireballs : Summon;
        if (Creator.PatrolAbility.cacheYanMoSpell == Sweep)
            ChooseIfUsable(between, otherwise: Sweep);
        else
            ChooseIfUsable(Sweep, otherwise: between);

        // Records what was really chosen, fallback included. If the sweep was unusable and
        // fireballs were taken, the next turn tries the sweep again.
        Creator.PatrolAbility.SetYanMoSpellIndex(SpellIndex);
        TraceSwitch();
    }

    private void Choose(int index)
    {
        // Set first, because GetCurrentSpellId reads it.
        SpellIndex = index;
        Creator.SetMainSkill(GetCurrentSpellId(Creator));
    }

    private void ChooseIfUsable(int index, int otherwise)
    {
        // Chosen before it is tested, since both tests look at the creator's current main skill.
        // The fallback is taken without a test.
        Choose(index);
        if (!HasTargets() || !Creator.SpellHistory.IsReady(Creator.MainSkillId))
            Choose(otherwise);
    }

    private bool HasTargets()
    {
        // Without a selection action the answer is no targets, which sends ChooseIfUsable to its
        // fallback.
        if (!Creator.TargetSelectionAbility.TryCreateAction(out var selection))
            return false;

        using var loan = Borrowed.List(out List<CombatEntity> targets);
        // A null list means no filter by units seen, so whoever stands in the attack area is
        // considered.
        selection.ApplyTargetSelectionCanAttackInScaned(null, targets);
        selection.EndExecute();
        return targets.Count > 0;
    }

    private void TraceSwitch() =>
        SpellLog.Info($"[SwitchSpellAction:ArrangeSwitch] 技能切换 Spell={Creator.MainSkillId}, bCrazy={!IsHealthy}");
}
