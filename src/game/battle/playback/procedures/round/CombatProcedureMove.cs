namespace Varnholt;

/// <summary>Takes a unit to another cell: a hero's jump, or the slide of a knock-back.</summary>
public sealed class CombatProcedureMove : CombatProcedure
{
    private CombatActorView? mActor;
    private float mDuration;
    private bool mIsLast;
    private int mToX;
    private int mToY;
    private bool mNormalMove;

    /// <param name="isLast">This ends a step of the whole squad.</param>
    public CombatProcedure Init(CombatActorView? actor, int toX, int toY, float duration, bool isLast, bool slide)
    {
        (mActor, mToX, mToY, mDuration, mIsLast, mNormalMove) = (actor, toX, toY, duration, isLast, slide);
        return this;
    }

    public override bool Process(float dt)
    {
        if (mActor is { IsAlive: true } && !mActor.GridPosition.Equals(mToX, mToY))
        {
            mActor.UpdateGridPosition(mToX, mToY);
            if (mNormalMove)
                mActor.Animation.Move(mDuration);
            else
                mActor.Animation.Jump(mDuration);
        }
        if (mIsLast)
            EventHandler.Execute(GameEvents.ViewCombatProcessChanged);
        return true;
    }
}
