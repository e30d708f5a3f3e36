/*
 * Turns command records into counts through handlers that RegEvent attaches to the client's
 * events. OnMapCreate starts a fresh fight, OnAddBody opens a tally for each hero and monster, and
 * later records look those tallies up by Guid, so bodies must be added before they act. Casts run
 * from OnSpellRelease through CountCast to CountHit, which updates both the dealing and the
 * suffering side. Fight-long tallies live in the two dictionaries, while the round statistics
 * start again with each turn round.
 */
using Pre = Varnholt.Combat.CombatClientEventFacadePre;

namespace Varnholt.Combat;

// What each record adds to the counts. Buff ticks and collisions are not counted.
public sealed partial class CombatStatistics
{
    public void RegEvent(bool bReg)
    {
        Pre.OnMapCreate = Resubscribe(Pre.OnMapCreate, OnMapCreate);
        Pre.OnAddBody = Resubscribe(Pre.OnAddBody, OnAddBody);
        Pre.OnOneTurnRoundStart = Resubscribe(Pre.OnOneTurnRoundStart, OnOneTurnRoundStart);
        Pre.OnMapRedLineMove = Resubscribe(Pre.OnMapRedLineMove, OnMapRedLineMove);
        Pre.OnWaitRound = Resubscribe(Pre.OnWaitRound, OnWaitRound);
        Pre.OnBodyMoveDir = Resubscribe(Pre.OnBodyMoveDir, OnBodyMoveDir);
        Pre.OnBodySearchWay = Resubscribe(Pre.OnBodySearchWay, OnBodySearchWay);
        Pre.OnSpellRelease = Resubscribe(Pre.OnSpellRelease, OnSpellRelease);
        Pre.OnMapInit = Resubscribe(Pre.OnMapInit, CountNothing);
        Pre.OnCampRoundStart = Resubscribe(Pre.OnCampRoundStart, CountNothing);
        Pre.OnCampRoundEnd = Resubscribe(Pre.OnCampRoundEnd, CountNothing);
        Pre.OnOneTurnRoundEnd = Resubscribe(Pre.OnOneTurnRoundEnd, CountNothing);
        Pre.OnBallance = Resubscribe(Pre.OnBallance, CountNothing);
        Pre.OnTurnEmpty = Resubscribe(Pre.OnTurnEmpty, CountNothing);

        // The handler is removed before it is added, so registering twice still leaves one
        // subscription and no record is counted double. With bReg false only the removal remains.
        Action<T>? Resubscribe<T>(Action<T>? subscribers, Action<T> handler) =>
            subscribers - handler + (bReg ? handler : null);
    }

    /// <summary>
    /// Taking the base CombatCmd lets this one method subscribe to events of different record
    /// types.
    /// </summary>
    private static void CountNothing(CombatCmd cmd) { }

    private void OnMapCreate(CombatCmdMapCreateSuccess cmd)
    {
        // Must come first, since it also clears GlobalStatistics and would wipe the name and start
        // time set below.
        Clear();
        GlobalStatistics.MapName = cmd.MapName;
        GlobalStatistics.LevelStartTime = Time.Now;
    }

    private void OnAddBody(CombatCmdAddBody cmd)
    {
        foreach (var body in cmd.BodyList)
        {
            // Bodies that are neither hero nor monster get no tally, which is why CountCast has to
            // expect targets without one.
            if (body.CombatEntityTypeMask.HasAnyFlag(eCombatEntityType.Hero))
                mHeroRoundStatistics.AddGetBody(Pool.GetOrAdd(mHeroStaDic, body.Guid, body.TabId, body.DbId));
            else if (body.CombatEntityTypeMask.HasAnyFlag(eCombatEntityType.MonsterOrBoss))
                mMonsterRoundStatistics.AddGetBody(Pool.GetOrAdd(mMonsterStaDic, body.Guid, body.TabId, dbId: 0));
        }
    }

    private void OnOneTurnRoundStart(CombatCmdTurnRoundStart cmd)
    {
        // Only the round's figures restart; the dictionaries keep counting over the whole fight.
        mHeroRoundStatistics.Clear();
        mMonsterRoundStatistics.Clear();

        // The round has been played by now, so this counts it, which the record's own index does not.
        GlobalStatistics.RoundCount = CombatMod.Inst.GetRoundCount();
    }

    private void OnMapRedLineMove(CombatCmdMapRedLineMove cmd) => GlobalStatistics.UpMoveCount++;

    private void OnWaitRound(CombatCmdWaitRound cmd) => GlobalStatistics.WaitRoundCount++;

    private void OnBodyMoveDir(CombatCmdAllMoveDir cmd)
    {
        // One record is one round of movement however many heroes moved, while each of those
        // heroes gets a single step.
        GlobalStatistics.DirMoveRoundCount++;
        foreach (var move in cmd.MoveInfos)
            GetHeroBodySta(move.Guid)?.CountMove(1);
    }

    private void OnBodySearchWay(CombatCmdWaySearch cmd)
    {
        // A monster's walk counts by its way points, so a way of 3 points adds 3 to the monster
        // and 3 to its camp's round. The camp is counted even when the monster has no tally.
        GetMonsterBodySta(cmd.Guid)?.CountMove(cmd.WayPoint.Count);
        mMonsterRoundStatistics.CountMove(cmd.WayPoint.Count);
    }

    private void OnSpellRelease(CombatCmdSpellRelease cmd)
    {
        if (cmd.CreatorEntityType.HasAnyFlag(eCombatEntityType.Hero))
            CountCast(cmd, GetHeroBodySta(cmd.Creator), mHeroRoundStatistics, mMonsterRoundStatistics);
        else if (cmd.CreatorEntityType.HasAnyFlag(eCombatEntityType.MonsterOrBoss))
            CountCast(cmd, GetMonsterBodySta(cmd.Creator), mMonsterRoundStatistics, mHeroRoundStatistics);
    }

    private void CountCast(
        CombatCmdSpellRelease cmd,
        BodyStatistics? caster,
        RoundStatistics ownCamp,
        RoundStatistics otherCamp
    )
    {
        // A caster without a tally drops the whole cast, including what its victims suffered; the
        // lookup has already logged the error.
        if (caster is null)
            return;

        // The caster's fight tally, its round tally and its camp's round tally rise together, by
        // one cast however many targets follow.
        ReadOnlySpan<CombatTally> dealers = [caster, ownCamp.AddGetBody(caster), ownCamp];
        foreach (var dealer in dealers)
            dealer.SpellCount++;

        foreach (var target in cmd.Targets)
        {
            // Cells and obstacles keep no tally.
            if (FindFighter(target.Target) is not { } victim)
                continue;

            foreach (var effect in target.Effects)
            {
                // The plain hit carries the type None. Effects with a type of their own, such as
                // StrikeFly, are passed over even when they hold damage.
                if (effect is { EffectType: SpellEffectType.None, EffectDamage: { } hit })
                    CountHit(hit, dealers, victim, otherCamp);
            }
        }
    }

    private void CountHit(
        CombatCmdEffectDamage hit,
        ReadOnlySpan<CombatTally> dealers,
        BodyStatistics victim,
        RoundStatistics otherCamp
    )
    {
        // One hit reaches six tallies: three for the dealing side here and three for the suffering
        // side below.
        foreach (var dealer in dealers)
            dealer.CountHitDealt(hit);

        victim.CountHitTaken(hit);
        otherCamp.AddGetBody(victim).CountHitTaken(hit);
        otherCamp.CountHitTaken(hit);
        // Counts deaths, not dead heroes: one who is revived and killed again adds 2.
        if (hit.DeadFlag == eBuffDeadFalg.eObjState_Dead && mHeroStaDic.ContainsKey(victim.Guid))
            GlobalStatistics.HeroDeadCount++;
    }
}
