namespace Varnholt.Combat;

/// <summary>
/// One unit's part in one round. A hero strikes what it can reach; a monster also walks towards what it sees.
/// </summary>
public sealed class TurnRoundAction : ActionExecution
{
    // The way of the walk that a strike may follow, for the walk's record, and the call that records it: made once
    // for the action, which is pooled, in place of a closure at every walk.
    private List<Point>? mWalked;
    private Action? mRecordWalkBeforeStrike;

    public void OnCampTurnRoundStart() => Fire(ActionPointType.PreCampRoundStart);

    public void OnCampTurnRoundEnd() => Fire(ActionPointType.OnCampRoundEnd);

    public void PreProcess() => Fire(ActionPointType.PreSelfRoundStart);

    public void PostProcess() => Fire(ActionPointType.OnSelfRoundEnd);

    /// <returns>Whether the unit cast a skill.</returns>
    public bool ApplyTurnRound(int roundIndex)
    {
        if (Creator.IsDead)
            return false;

        PreProcess();
        Creator.UpdateRound(roundIndex);
        var hasCast = Creator switch
        {
            // Burning can kill a unit as its turn begins.
            { IsDead: true } => false,
            HeroBody => ApplyTurnRoundHero(),
            MonsterBody => ApplyTurnRoundMonster(bJustTryAttack: false, null),
            _ => false,
        };
        PostProcess();
        return hasCast;
    }

    public bool ApplyTurnRoundHero()
    {
        using var loan = Borrowed.List(out List<CombatEntity> targets);
        if (Creator.Spells.HasLockPoints)
            return Strike(targets, null);
        if (!Creator.TargetSelectionAbility.TryCreateAction(out var selection))
            return false;

        selection.ApplyTargetSelectionAttack(targets);
        selection.EndExecute();
        if (targets.Count > 0)
            return Strike(targets, null);

        Hub.OnTurnEmpty(Creator.Guid);
        return false;
    }

    /// <param name="bJustTryAttack">The monster has already walked in this turn.</param>
    /// <param name="actBeforUseSpell">Runs just before the monster casts, if it does.</param>
    public bool ApplyTurnRoundMonster(bool bJustTryAttack, Action? actBeforUseSpell)
    {
        if (Creator.IsDead)
            return false;
        if (SkillTable.Get(Creator.MainSkillId) is not { } skill)
        {
            Logger.Error($"[TurnRoundAction:ApplyTurnRoundMonster] Invalid SkillId={Creator.MainSkillId}");
            return false;
        }

        using var seenLoan = Borrowed.List(out List<CombatEntity> seen);
        LookAround(seen);
        if (seen.Count == 0 || !Creator.TargetSelectionAbility.TryCreateAction(out var selection))
            return false;

        using var reachLoan = Borrowed.List(out List<CombatEntity> inReach);
        selection.ApplyTargetSelectionCanAttackInScaned(seen, inReach);
        var mayWalk = !bJustTryAttack && !skill.IsSupport();
        var hasCast = inReach.Count > 0 ? Strike(inReach, actBeforUseSpell) : mayWalk && Approach(selection, seen);
        selection.EndExecute();
        return hasCast;
    }

    private void LookAround(List<CombatEntity> seen)
    {
        if (!Creator.PatrolAbility.TryCreateAction(out var patrol))
            return;

        patrol.ApplySwitchSpell();
        patrol.ApplyPatrol(seen);
        patrol.EndExecute();
    }

    private bool Strike(List<CombatEntity> targets, Action? beforeCast)
    {
        if (!Creator.SpellAbility.TryCreateAction(out var spell))
            return false;

        beforeCast?.Invoke();
        spell.ApplySpell(Creator.MainSkillId, targets);
        spell.EndExecute();
        return true;
    }

    private bool Approach(TargetSelectionAction selection, List<CombatEntity> seen)
    {
        using var loan = Borrowed.Points(out var way);
        if (!selection.GetBestCanAttackSearchTo(seen, way))
            return false;

        // A large monster's way is found for its anchor alone, so the move can still be refused.
        return MotionRePostionAction.TryMove(Creator, way[^1].x, way[^1].y) ? StrikeAfterWalk(way) : TryAgain(null);
    }

    // The walk's record says whether a strike follows, and comes before the records of that strike.
    private bool StrikeAfterWalk(List<Point> way)
    {
        mWalked = way;
        var hasCast = TryAgain(mRecordWalkBeforeStrike ??= RecordWalkBeforeStrike);
        mWalked = null;
        if (!hasCast)
            Hub.OnSearchWay(Creator.Guid, canAttackAfterSearchWay: false, way);
        return hasCast;
    }

    private void RecordWalkBeforeStrike() =>
        Hub.OnSearchWay(Creator.Guid, canAttackAfterSearchWay: true, mWalked ?? []);

    private bool TryAgain(Action? beforeCast)
    {
        if (!Creator.TurnRoundAbility.TryCreateAction(out var retry))
            return false;

        var hasCast = retry.ApplyTurnRoundMonster(bJustTryAttack: true, beforeCast);
        retry.EndExecute();
        return hasCast;
    }
}
