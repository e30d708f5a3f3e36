namespace Varnholt.Combat;

/// <summary>Half of a swap. Neither the red line nor the cell is checked: the partner is about to leave it.</summary>
public sealed class MotionSwapAction() : AnnouncedMotionAction(MotionEvents.Reposition)
{
    public bool ApplySwap(CombatEntity entity, int targetX, int targetY)
    {
        var moved = false;
        if (Creator.Width == entity.Width && Creator.Height == entity.Height)
            moved = SetEntityPos(Grid, targetX, targetY, bInit: false);
        else
            EventHandler.Execute(GameEvents.SwapHeroNotEqual, Creator.Guid, entity.Guid);

        Creator.SetLastSwap(entity);
        FireInFight(ActionPointType.OnDragExchanged);
        return moved;
    }

    protected override void OnMoveFromTo(int fromX, int fromY, int toX, int toY)
    {
        CombatLog.Debug($"[MotionSwapAction] OnMoveFromTo, Obj={Creator.DebugName}, [{fromX},{fromY}]->[{toX},{toY}]");
        base.OnMoveFromTo(fromX, fromY, toX, toY);
    }
}
