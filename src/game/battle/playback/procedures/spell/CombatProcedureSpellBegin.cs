using Varnholt.Combat;

namespace Varnholt;

/// <summary>Starts the caster's attack animation. A hero who heals has none.</summary>
public sealed class CombatProcedureSpellBegin : CombatProcedure
{
    private CombatActorView mViewObj = null!;

    public CombatProcedure Init(CombatActorView caster)
    {
        mViewObj = caster;
        return this;
    }

    public override bool Process(float dt)
    {
        if (mViewObj.IsStanding && !CombatHelper.HeroProfessionType(mViewObj.Guid, eProfessionType.Pastor))
            mViewObj.Animation.Attack();
        return true;
    }
}
