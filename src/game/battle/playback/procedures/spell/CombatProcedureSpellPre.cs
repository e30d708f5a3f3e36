/*
 * Has the caster's animation show its skill area for the duration given to Init, unless the caster
 * is no longer alive when Process runs.
 */
namespace Varnholt;

/// <summary>Shows a caster's reach for a moment before it casts.</summary>
public sealed class CombatProcedureSpellPre : CombatProcedure
{
    private CombatActorView mViewObj = null!;
    private float mDuration;

    public CombatProcedure Init(CombatActorView caster, float duration)
    {
        (mViewObj, mDuration) = (caster, duration);
        return this;
    }

    public override bool Process(float dt)
    {
        if (mViewObj.IsAlive)
            mViewObj.Animation.ShowSkillArea(mDuration);
        return true;
    }
}
