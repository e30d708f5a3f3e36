/*
 * Each build method takes the controller and one record, looks up the units it names on the board,
 * fills pooled steps and places them at the controller's cursor. A step's duration moves the
 * cursor, so steps without one start together and whatever follows a timed step waits for it. The
 * record's recycle step comes last, because some steps keep the record and read it only when they
 * are played. SetUp has to supply the board before any other build call, and OnStart resets the
 * walk time for each round.
 */
using Varnholt.Combat;
using static Varnholt.CombatPlayerConst;
using static Varnholt.CombatPlayerPool;

namespace Varnholt;

/// <summary>
/// Turns every record but a spell into steps at the cursor. The last step of each gives the record back to its pool.
/// </summary>
public sealed class CombatPlayerBuilder
{
    /// <summary>
    /// Length of the victory celebration in tile moves, so it scales with the walking pace: at 0.3
    /// s a tile it lasts 1.8 s.
    /// </summary>
    private const int CelebrationTiles = 6;

    private MapView mMapView = null!;
    /// <summary>
    /// Start time of the round's latest walk, from which BuildSearchWay works out the overlap of
    /// the next.
    /// </summary>
    private float mLastSerchWayTime;

    private static bool RoundHasAction => CombatStatistics.Singleton.IsHaveCombatAction();

    public static void AddRecycle(CombatPlayerController ctrl, CombatCmd cmd) =>
        ctrl.AddProcedure(GetProcedure<CombatProcedureCmdRecycle>().Init(cmd));

    public void SetUp(MapView mapView) => mMapView = mapView;

    public void OnStart() => mLastSerchWayTime = 0;

    public void BuildTurnRoundStart(CombatPlayerController ctrl, CombatCmdTurnRoundStart cmd)
    {
        // The fight has counted this round already, so the opening steps are round 0 and the first real one is 1.
        ctrl.AddProcedure(GetProcedure<CombatProcedureTurnRoundStart>().Init(mMapView, CombatMod.Inst.GetRoundCount()));
        // The two reasons form one pattern, so both need a round with action before the pause is
        // added.
        if (RoundHasAction && cmd.StartReason is eTurnRoundStartReason.UpdateHero or eTurnRoundStartReason.SwapHero)
            ctrl.AddDelayTime(OpeartionDely);
        AddRecycle(ctrl, cmd);
    }

    /// <summary>
    /// With the cursor at 2.0 and the latest step at 2.6, the end is placed at 2.6; with the cursor
    /// at 3.0 it stays at 3.0.
    /// </summary>
    public void BuildTurnRoundEnd(CombatPlayerController ctrl, CombatCmdTurnRoundEnd cmd)
    {
        // An insert skill or an overlapped cast can outlast the cursor. The round's end sets the bars from the fight,
        // so a heal or a hit shown after it would count twice.
        ctrl.BuildTime = Math.Max(ctrl.BuildTime, ctrl.EndTime);
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureTurnRoundEnd>().Init(mMapView));
    }

    public void BuildCampRoundStart(CombatPlayerController ctrl, CombatCmdCampRoundStart cmd) =>
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureCampRoundStart>().Init(mMapView, cmd.Camp));

    public void BuildCampRoundEnd(CombatPlayerController ctrl, CombatCmdCampRoundEnd cmd) =>
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureCampRoundEnd>().Init(mMapView, cmd.Camp));

    public void BuildAddStaticBody(CombatPlayerController ctrl, CombatCmdAddBody cmd) =>
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureCreateBody>().Init(mMapView, cmd));

    public void BuildMapRedLineMove(CombatPlayerController ctrl, CombatCmdMapRedLineMove cmd) =>
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureMapRedLineMove>().Init(mMapView, cmd.MoveNewLineIndex));

    public void BuildWaitRound(CombatPlayerController ctrl, CombatCmdWaitRound cmd) =>
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureWaitRound>().Init(mMapView, cmd.Guids), AllWaitRoundTime);

    /// <summary>All heroes jump together. A refused step takes its time too.</summary>
    public void BuildBodyMoveDir(CombatPlayerController ctrl, CombatCmdAllMoveDir cmd)
    {
        // The jumps have no duration of their own, so they share one start time, and the cursor
        // moves on once for all of them. An empty list still takes that time.
        if (TryAddJumps(ctrl, cmd.MoveInfos))
            ctrl.AddDelayTime(MoveOneTileTime);
        AddRecycle(ctrl, cmd);
    }

    /// <summary>A round's later walks start halfway between the start of the walk before and the cursor.</summary>
    public void BuildSearchWay(CombatPlayerController ctrl, CombatCmdWaySearch cmd)
    {
        if (ViewOf(cmd.Guid) is not { } walker)
        {
            Logger.Error($"[CombatPlayerBuilder:BuildSearchWay] Find Creator Error, Guid={cmd.Guid}");
            AddRecycle(ctrl, cmd);
            return;
        }
        // The delay is negative here and pulls the cursor back. If the last walk started at 1.0
        // and the cursor is at 2.0, it is (1.0 - 2.0) * 0.5 = -0.5, and this walk starts at 1.5.
        if (CombatPlayer.Singleton.Exist(nameof(CombatCmdWaySearch)))
            ctrl.AddDelayTime((mLastSerchWayTime - ctrl.BuildTime) * 0.5f);
        // Stored after the shift, so that the next walk measures from this one's real start.
        mLastSerchWayTime = ctrl.BuildTime;
        var duration = MoveOneTileTime * cmd.GetDistance();
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureSearhWayTo>().Init(walker, cmd, duration), duration);
    }

    public void BuildActionPointEffect(CombatPlayerController ctrl, CombatCmdActionPointEffect cmd)
    {
        var target = ViewOf(cmd.Target);
        // Cancelling fire pillars concerns cells, so it goes to a step of its own, with the board
        // and the points. Other effects are split into damage, buffs and triggers; a null effect
        // leaves only the recycle step.
        if (cmd.Effect is { EffectType: SpellEffectType.FirePillarBlastCancel, Points: var cells })
            ctrl.AddProcedure(
                GetProcedure<CombatProcedureSpellOnBuffs>().InitFirePillarBlastCancel(mMapView, target, cells)
            );
        else if (cmd.Effect is { } effect)
            AddEffect(ctrl, target, effect);
        AddRecycle(ctrl, cmd);
    }

    public void BuildTurnEmpty(CombatPlayerController ctrl, CombatCmdTurnEmpty cmd)
    {
        // A round without action skips the step, but the record still has to go back to its pool.
        if (RoundHasAction)
            ctrl.AddProcedure(GetProcedure<CombatProcedureTurnEmpty>().Init(mMapView, cmd.Guid));
        AddRecycle(ctrl, cmd);
    }

    public void BuildMonsterSign(CombatPlayerController ctrl, CombatCmdMonsterSign cmd)
    {
        // Only the removal with index 0 moves the cursor. Removals with a higher index that follow
        // it add no time, so they share its moment.
        if (cmd is { IsDel: true, Index: 0 })
            ctrl.AddDelayTime(MonsterSignDelDelay);
        AddLast(
            ctrl,
            cmd,
            GetProcedure<CombatProcedureMonsterSign>().Init(mMapView, cmd.X, cmd.Y, cmd.SignType, cmd.IsDel)
        );
    }

    public void BuildBalance(CombatPlayerController ctrl, CombatCmdBallance cmd)
    {
        var isVictory = cmd.IsVictory > 0;
        var celebration = CelebrationTiles * MoveOneTileTime;
        if (isVictory)
            ctrl.AddProcedure(GetProcedure<CombatProcedureCelebrate>().Init(mMapView, celebration), celebration);
        else
            ctrl.AddProcedure(GetProcedure<CombatProcedureFail>().Init(mMapView), FailDelayTime);
        AddLast(ctrl, cmd, GetProcedure<CombatProcedureBalance>().Init(isVictory, cmd.Star));
        // Called at once while building, not as a step, so it comes before the celebration or the
        // failure is played.
        mMapView.EndCombat();
    }

    private static void AddLast(CombatPlayerController ctrl, CombatCmd cmd, CombatProcedure step, float duration = 0)
    {
        // The duration moves the cursor before the recycle step is placed, so the record is held
        // until the step's time is over. With duration 0 both get the same time, which is why the
        // recycle step is added second.
        ctrl.AddProcedure(step, duration);
        AddRecycle(ctrl, cmd);
    }

    private CombatActorView? ViewOf(int guid) => mMapView.Helper.GetActor<CombatActorView>(guid);

    private bool TryAddJumps(CombatPlayerController ctrl, List<CombatCmdMove> moves)
    {
        foreach (var move in moves)
        {
            if (ViewOf(move.Guid) is not { } hero)
            {
                Logger.Error($"[CombatPlayerBuilder:BuildBodyMoveDir] Find Creator Error, Guid={move.Guid}");
                return false;
            }
            var jump = GetProcedure<CombatProcedureMove>();
            // Placed without a duration, which keeps the cursor still for the next hero. Only the
            // list's last entry is flagged as last.
            ctrl.AddProcedure(
                jump.Init(hero, move.To.X, move.To.Y, MoveOneTileTime, isLast: move == moves[^1], slide: false)
            );
        }
        return true;
    }

    private void AddEffect(CombatPlayerController ctrl, CombatActorView? target, CombatCmdSpellEffect effect)
    {
        if (effect.EffectDamage is { } damage)
            ctrl.AddProcedure(GetProcedure<CombatProcedureSpellOnDamage>().Init(target, damage));
        foreach (var buff in effect.Buffs)
            ctrl.AddProcedure(GetProcedure<CombatProcedureSpellOnBuffs>().Init(target, buff));
        foreach (var trigger in effect.Triggers)
            ctrl.AddProcedure(GetProcedure<CombatProcedureTrigger>().Init(target, trigger));
    }
}
