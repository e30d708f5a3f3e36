/*
 * An Init method chooses the state, and Process acts on it: buffs go through the static
 * ProcessBuff, which also works without a step, and pillars through ProcessFirePillars. The step
 * keeps no handle to a lasting effect but finds it again by key, a buff's by its guid and a
 * pillar's by caster and cell. One step can thus end what another started, as long as it is given
 * the same buff guid, or the same caster and cells.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>
/// Starts or ends something that lasts: a buff's effect on a unit, or the warnings of fire pillars on cells.
/// </summary>
public sealed class CombatProcedureSpellOnBuffs : CombatProcedure
{
    /// <summary>
    /// Tells which of the fields below count. Each Init method sets only those of its own state, so
    /// the others may still hold values from an earlier use.
    /// </summary>
    private eDataState mDataState = eDataState.Buff;
    private CombatCmdBuff? mCmdBuff;
    private CombatActorView? mViewTarget;
    private ActorView? mViewCaster;
    private MapView mMapView = null!;
    private List<Point> mFireList = [];
    /// <summary>
    /// Set for the start and the release of pillars; the cancel doesn't read it.
    /// </summary>
    private SkillBulletRow? mBulletRow;

    /// <summary>What the step has been set up to show.</summary>
    public enum eDataState
    {
        None = 0,
        Buff = 1,
        Summon = 2,
        FirePillarBlastStart = 3,
        FirePillarBlastRelease = 4,
        FirePillarBlastCancel = 5,
    }

    public static void ProcessBuff(CombatActorView? target, CombatCmdBuff? buff)
    {
        switch (buff?.BuffAction)
        {
            // Active is handled just like Add, so it needs a standing target too.
            case eBuffAction.Add or eBuffAction.Active:
                AddBuff(target, buff);
                break;
            case eBuffAction.Remove:
                RemoveBuff(target, buff);
                break;
            // A refresh or a new layer changes nothing on the view, since the buff's effect is
            // already tied to its guid.
            case null or eBuffAction.Fresh or eBuffAction.LayerAdd:
                break;
            default:
                Logger.Error($"[CombatProcedureSpellOnBuffs:ProcessBuff] UnHandle BuffAction={buff.BuffAction}");
                break;
        }
    }

    public CombatProcedure Init(CombatActorView? target, CombatCmdBuff buff)
    {
        (mDataState, mViewTarget, mCmdBuff) = (eDataState.Buff, target, buff);
        return this;
    }

    /// <summary>
    /// The cells are kept by reference and read when the step runs, so the list must stay unchanged
    /// until then. A skill without a bullet row leaves mBulletRow null: the effects then get null
    /// names, but the warnings can still be removed.
    /// </summary>
    public CombatProcedure InitFirePillarBlast(
        MapView mapView,
        ActorView? caster,
        List<Point> cells,
        SkillRow skill,
        bool release
    )
    {
        mDataState = release ? eDataState.FirePillarBlastRelease : eDataState.FirePillarBlastStart;
        (mMapView, mViewCaster, mFireList, mBulletRow) = (mapView, caster, cells, SkillBulletTable.Get(skill.BulltsId));
        return this;
    }

    /// <summary>For a caster that died before its pillars went off.</summary>
    public CombatProcedure InitFirePillarBlastCancel(MapView mapView, ActorView? caster, List<Point> cells)
    {
        (mDataState, mMapView, mViewCaster, mFireList) = (eDataState.FirePillarBlastCancel, mapView, caster, cells);
        return this;
    }

    public override bool Process(float dt)
    {
        // A buff needs no caster. Pillars do, because their keys contain its guid, so without one
        // the step shows and removes nothing.
        if (mDataState == eDataState.Buff)
            ProcessBuff(mViewTarget, mCmdBuff);
        else if (mViewCaster is not null)
            ProcessFirePillars(mViewCaster.Guid);
        // Should the step run again without a new Init, it can't repeat its effect: with a caster
        // set, it ends in the error log of ProcessFirePillars.
        mDataState = eDataState.None;
        return true;
    }

    /// <summary>
    /// The caster is part of the key so that two casters can mark one cell: 7 and 9 on cell (2,3)
    /// have separate warnings, and ending one leaves the other.
    /// </summary>
    private static EffectKey MakePointGuid(int casterGuid, Point cell) =>
        new(EffectKey.Kind.FirePillar, casterGuid, cell.x, cell.y);

    private static void AddBuff(CombatActorView? target, CombatCmdBuff buff)
    {
        // A unit that is gone or no longer standing gets neither the buff nor its effect.
        if (target is not { IsStanding: true })
            return;
        // Comes before the table lookup, so a missing row costs only the effect and the target
        // still has the buff.
        target.AddBuff(buff.BuffGuid);
        if (BuffEffectTable.Get(buff.BuffId) is { } row)
            EffectPlayer.PlayContinue(row.EffectContinuous, EffectKey.OfBuff(buff.BuffGuid), target.transform);
        else
            Logger.Error($"[CombatProcedureSpellOnBuffs:AddBuff] Find Buff Error, Buff={buff.BuffId}");
    }

    private static void RemoveBuff(CombatActorView? target, CombatCmdBuff buff)
    {
        // Unlike AddBuff, this doesn't ask for a standing target. The effect hangs on the buff's
        // guid alone and has to end even when the unit has fallen or is gone.
        target?.RemoveBuff(buff.BuffGuid);
        EffectPlayer.DelContinue(EffectKey.OfBuff(buff.BuffGuid));
        // The row is looked up only to report a bad id; by now the buff's effect has been ended
        // without it.
        if (BuffEffectTable.Get(buff.BuffId) is null)
            Logger.Error($"[CombatProcedureSpellOnBuffs:RemoveBuff] Find Buff Error, Buff={buff.BuffId}");
    }

    private void ProcessFirePillars(int casterGuid)
    {
        switch (mDataState)
        {
            case eDataState.FirePillarBlastStart:
                ProcessFirePillarBlastStart(casterGuid);
                break;
            case eDataState.FirePillarBlastRelease:
                ProcessFirePillarBlastRelease(casterGuid);
                break;
            case eDataState.FirePillarBlastCancel:
                ProcessFirePillarBlastCancel(casterGuid);
                break;
            default:
                Logger.Error($"[CombatProcedureSpellOnBuffs] UnHandle DataType={mDataState}");
                break;
        }
    }

    private void ProcessFirePillarBlastStart(int casterGuid)
    {
        foreach (var cell in mFireList)
        {
            var key = MakePointGuid(casterGuid, cell);
            EffectPlayer.PlayContinue(mBulletRow?.HoveringEffect, key, mMapView.GridView.GetGridPos(cell));
        }
    }

    private void ProcessFirePillarBlastRelease(int casterGuid)
    {
        // Takes the warnings down first, so that the blasts replace them on the same cells.
        ProcessFirePillarBlastCancel(casterGuid);
        foreach (var cell in mFireList)
            EffectPlayer.PlayAutoDel(mBulletRow?.HitSceneEffect, mMapView.GridView.GetGridPos(cell));
        // The sound belongs to the whole blast: five cells show five effects but play it once, and
        // an empty list stays silent.
        if (mFireList.Count > 0)
            Cue.Sound(mBulletRow?.HitSceneSound);
    }

    private void ProcessFirePillarBlastCancel(int casterGuid)
    {
        foreach (var cell in mFireList)
            EffectPlayer.DelContinue(MakePointGuid(casterGuid, cell));
    }
}
