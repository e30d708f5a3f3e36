namespace Varnholt.Combat;

/// <summary>
/// A buff that acts at the action points of its row, and runs out at the end of its owner's camp round.
/// </summary>
public abstract class BuffLogicActionPoint : BuffLogic
{
    /// <summary>Points that the buff ignores altogether.</summary>
    protected virtual ActionPointType[] ManualExclusionTypes => [];

    protected sealed override void OnActionPointEffectImpl(ActionPointType point, object? param)
    {
        if (Array.IndexOf(ManualExclusionTypes, point) >= 0)
            return;

        if (BuffInfo.ActsAt(point))
            OnPeriodic(point);
        if (point == ActionPointType.OnCampRoundEnd)
            CheckRoundEnd();
    }

    protected abstract void OnPeriodic(ActionPointType point);

    private void CheckRoundEnd()
    {
        if (!BuffData.IsPassive && --BuffData.RemainRound == 0)
            Owner.RemoveBuff(BuffData.BuffGuid, eBuffRemoveMode.Expired);
    }
}
