/*
 * The record is read when the step runs, and the grid position is set to the end of the way before
 * the animation starts.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Walks a monster to the end of its way.</summary>
public sealed class CombatProcedureSearhWayTo : CombatProcedure
{
    private CombatActorView mActor = null!;
    private float mDuration;
    private CombatCmdWaySearch mCmdParam = null!;

    public CombatProcedure Init(CombatActorView actor, CombatCmdWaySearch cmd, float duration)
    {
        (mActor, mCmdParam, mDuration) = (actor, cmd, duration);
        return this;
    }

    public override bool Process(float dt)
    {
        // The pattern fails on an empty way, so the monster then stays put. For (1,2), (1,3),
        // (2,3), end is (2,3).
        if (mActor.IsAlive && mCmdParam.WayPoint is [.., var end])
        {
            mActor.UpdateGridPosition(end.X, end.Y);
            mActor.Animation.SeachWay(mDuration);
        }
        return true;
    }
}
