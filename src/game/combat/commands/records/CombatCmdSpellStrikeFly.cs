namespace Varnholt.Combat;

/// <summary>A knock-back, step by step.</summary>
public sealed class CombatCmdSpellStrikeFly : CombatCmd
{
    public readonly List<CombatCmdFrameData> GridFrames = new(8);

    /// <summary>The first step that moves the unit; 0 when none does.</summary>
    public int GetStartMoveIndex(int guid)
    {
        for (var index = 0; index < GridFrames.Count; index++)
        {
            if (GridFrames[index].FindMove(guid) is not null)
                return index;
        }
        return 0;
    }

    /// <summary>The last step that moves the unit, with that move; (0, null) when none does.</summary>
    public (int Index, CombatCmdMove? Move) GetEndMoveData(int guid)
    {
        for (var index = GridFrames.Count - 1; index >= 0; index--)
        {
            if (GridFrames[index].FindMove(guid) is { } move)
                return (index, move);
        }
        return (0, null);
    }

    public override void Dispose() => Release(GridFrames);
}

/// <summary>One step of a knock-back: who moved, and the collisions at its end.</summary>
public sealed class CombatCmdFrameData : CombatCmd
{
    public readonly List<CombatCmdMove> Moves = [];
    public readonly List<CombatCmdSpellEffect> MoveEndEffects = [];
    public readonly List<CombatCmdSpellEffect> MoveStartEffects = [];

    public CombatCmdMove? FindMove(int guid)
    {
        foreach (var move in Moves)
        {
            if (move.Guid == guid)
                return move;
        }
        return null;
    }

    public override void Dispose()
    {
        Release(Moves);
        Release(MoveEndEffects);
        Release(MoveStartEffects);
    }
}
