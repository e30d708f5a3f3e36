/*
 * Plays the release effect at the caster's place together with the release sound, both named by
 * the skill; Init must come before Process.
 */
namespace Varnholt;

/// <summary>Plays a skill's release on the caster.</summary>
public sealed class CombatProcedureSpellOnRelease : CombatProcedure
{
    private ActorView mActor = null!;
    private SkillRow mSkillDef = null!;

    public CombatProcedure Init(ActorView caster, SkillRow skill)
    {
        (mActor, mSkillDef) = (caster, skill);
        return this;
    }

    public override bool Process(float dt)
    {
        Cue.At(mActor, mSkillDef.ReleaseEffect, mSkillDef.ReleaseSound);
        return true;
    }
}
