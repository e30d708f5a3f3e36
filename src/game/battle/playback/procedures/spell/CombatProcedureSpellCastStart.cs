/*
 * CombatPlayerSpellBuilder places this step up to twice in a cast: with isCalm before
 * CombatProcedureSpellBegin and without it after, each time only if the skill's time for that
 * phase is above zero.
 */
namespace Varnholt;

/// <summary>Plays a skill's wind-up, or its cast, on the caster.</summary>
public sealed class CombatProcedureSpellCastStart : CombatProcedure
{
    private ActorView mObj = null!;
    private SkillRow mSkillDef = null!;
    private bool mIsCalm;

    public CombatProcedure Init(ActorView caster, SkillRow skill, bool isCalm)
    {
        (mObj, mSkillDef, mIsCalm) = (caster, skill, isCalm);
        return this;
    }

    public override bool Process(float dt)
    {
        if (mIsCalm)
            Cue.At(mObj, mSkillDef.CalmEffect, mSkillDef.CalmSound);
        else
            Cue.At(mObj, mSkillDef.CastEffect, mSkillDef.CastSound);
        return true;
    }
}
