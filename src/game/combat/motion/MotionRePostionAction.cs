namespace Varnholt.Combat;

/// <summary>A move to any cell: a hero's drag, a monster's walk, a step of a knock-back.</summary>
public sealed class MotionRePostionAction() : AnnouncedMotionAction(MotionEvents.Reposition)
{
    /// <summary>Takes an action from the unit, moves it and ends the action.</summary>
    public static bool TryMove(CombatEntity unit, int x, int y)
    {
        if (!unit.MotionRePostionAbility.TryCreateAction(out var motion))
            return false;

        var moved = motion.ApplyRepos(x, y);
        motion.EndExecute();
        return moved;
    }

    /// <summary>A refused drag plays no round, so it must not set off the hero's drag skills either.</summary>
    public bool UpdateDragPosOp(int x, int y)
    {
        if ((x, y) == (Creator.CellX, Creator.CellY) || !ApplyRepos(x, y))
            return false;

        FireInFight(ActionPointType.OnDragPosUpdated);
        return true;
    }

    public bool ApplyRepos(int x, int y) => ApplyUpdateEntityPos(Grid, x, y, bInit: false);
}
