using static Varnholt.CombatPlayerConst;
using static Varnholt.CombatPlayerPool;

namespace Varnholt.Combat;

/// <summary>
/// Turns a cast into steps: wind-up, attack, release, the hits and their effects. The casts of a round follow each
/// other with some overlap; an insert skill plays on a cursor of its own, from the start of the round.
/// </summary>
public sealed partial class CombatPlayerSpellBuilder
{
    private MapView mMapView = null!;
    private CombatPlayerController mCtrl = null!;
    private bool mInsert;
    private float mInsertStartTime;
    private int mLastCreatorSpellGuid;

    // While a spell is built, its start; afterwards, its length.
    private float mLastSpellTime;

    // The start of the spell's latest step, which may lie beyond either cursor.
    private float mLatestStepTime;

    /// <summary>The cursor that the spell is being built on.</summary>
    public float BuildTime => mInsert ? mInsertStartTime : mCtrl.BuildTime;

    public void SetUp(MapView mapView) => mMapView = mapView;

    public void OnStart() => (mInsert, mLastSpellTime, mLastCreatorSpellGuid) = (false, 0, 0);

    public void BuildSpellRelease(CombatPlayerController ctrl, CombatCmdSpellRelease cmdSpellRelease)
    {
        if (SkillTable.Get(cmdSpellRelease.SpellId) is not { } skill)
        {
            Logger.Error(
                $"[CombatPlayerBuilder:BuildSpellRelease] Find Skill Error, SkillId={cmdSpellRelease.SpellId}"
            );
            CombatPlayerBuilder.AddRecycle(ctrl, cmdSpellRelease);
            return;
        }
        ReadyToBuild(ctrl, cmdSpellRelease, skill);
        if (ViewOf(cmdSpellRelease.Creator) is not { } creator)
        {
            Logger.Error($"[CombatPlayerBuilder:BuildSpellRelease] Find Creator Error, Guid={cmdSpellRelease.Creator}");
            CombatPlayerBuilder.AddRecycle(ctrl, cmdSpellRelease);
            return;
        }
        BuildCast(creator, skill);
        BuildHits(creator, skill, cmdSpellRelease);
        BuildCastEnd(skill);
        EndToBuild(cmdSpellRelease);
    }

    private void ReadyToBuild(CombatPlayerController ctrl, CombatCmdSpellRelease cmd, SkillRow skill)
    {
        mCtrl = ctrl;
        mInsert = skill.IsInsert > 0;
        mInsertStartTime = mLatestStepTime = 0;
        if (!mInsert)
            ctrl.BuildTime -= OverlapWithLastSpell(cmd, skill);
        mLastSpellTime = BuildTime;
    }

    private float OverlapWithLastSpell(CombatCmdSpellRelease cmd, SkillRow skill)
    {
        if (cmd.Creator == mLastCreatorSpellGuid)
            return OnEffectRoundDelayTime + skill.BeAttackEffectTime.TimeMsToS();
        var followsSpell = CombatPlayer.Singleton.LastIs(nameof(CombatCmdSpellRelease), nameof(CombatCmdTurnEmpty));
        return followsSpell ? 0.5f * mLastSpellTime : 0;
    }

    private void BuildCast(CombatActorView creator, SkillRow skill)
    {
        if (SettingData.Inst.Range)
            AddFor(GetProcedure<CombatProcedureSpellPre>().Init(creator, SpellPreTime), SpellPreTime);
        if (skill.CalmTime > 0)
            AddFor(
                GetProcedure<CombatProcedureSpellCastStart>().Init(creator, skill, isCalm: true),
                skill.CalmTime.TimeMsToS()
            );
        AddFor(GetProcedure<CombatProcedureSpellBegin>().Init(creator));
        if (skill.CastTime > 0)
            AddFor(
                GetProcedure<CombatProcedureSpellCastStart>().Init(creator, skill, isCalm: false),
                skill.CastTime.TimeMsToS()
            );
        AddFor(GetProcedure<CombatProcedureSpellOnRelease>().Init(creator, skill), skill.ReleaseTime.TimeMsToS());
    }

    private void BuildCastEnd(SkillRow skill)
    {
        if (!string.IsNullOrEmpty(skill.AfterReleaseAnimation))
            AddFor(GetProcedure<CombatProcedureSpellCastEnd>());
        AddFor(GetProcedure<CombatProcedureSpellEnd>());
        AddDelay(Math.Max(0, skill.BeAttackEffectTime.TimeMsToS()) + Math.Max(0, OnEffectRoundDelayTime));
    }

    private void EndToBuild(CombatCmdSpellRelease cmd)
    {
        // The steps read the record when they run, so it has to outlast every one of them.
        var lastUse = Math.Max(mLatestStepTime, Math.Max(mCtrl.BuildTime, BuildTime));
        mCtrl.InsertProcedure(GetProcedure<CombatProcedureCmdRecycle>().Init(cmd), lastUse);
        if (!mInsert)
            mLastSpellTime = mCtrl.BuildTime - mLastSpellTime;
        mLastCreatorSpellGuid = cmd.Creator;
    }

    /// <summary>Places a step at the cursor, and moves the cursor on by its duration.</summary>
    private void AddFor(CombatProcedure step, float duration = 0) => AddTo(step, duration, forceInsert: false);

    /// <summary>Places a step at a time of its own, and leaves the cursor where it is.</summary>
    private void AddAt(CombatProcedure step, float time) => AddTo(step, time, forceInsert: true);

    // All steps of an insert skill go to its cursor, whatever time they ask for.
    private void AddTo(CombatProcedure step, float time, bool forceInsert)
    {
        var start = forceInsert && !mInsert ? time : BuildTime;
        mCtrl.OnAddProcedure(start, step);
        mLatestStepTime = Math.Max(mLatestStepTime, start);
        if (!forceInsert)
            AddDelay(time);
    }

    private void AddDelay(float delayTime)
    {
        if (mInsert)
            mInsertStartTime += delayTime;
        else
            mCtrl.AddDelayTime(delayTime);
    }

    private CombatActorView? ViewOf(int guid) => mMapView.Helper.GetActor<CombatActorView>(guid);
}
