using Varnholt.Combat;

namespace Varnholt;

/// <summary>Gives a record back to its pool, after the last step that reads it.</summary>
public sealed class CombatProcedureCmdRecycle : CombatProcedure
{
    private CombatCmd? mCmd;

    public CombatProcedure Init(CombatCmd cmd)
    {
        mCmd = cmd;
        return this;
    }

    public override bool Process(float dt)
    {
        Discard();
        return true;
    }

    public override void Discard() => HubMessage.SubCmdRelease(mCmd);
}
