namespace Varnholt.Combat;

/// <summary>Opens the frame of a player operation.</summary>
public sealed class CombatCmdTurnRoundStart : CombatCmd
{
    public int RoundId;
    public eTurnRoundStartReason StartReason;

    public override void Init() => (RoundId, StartReason) = (0, default);
}

/// <summary>A camp begins its turns.</summary>
public sealed class CombatCmdCampRoundStart : CombatCmd
{
    public eCamps Camp;

    public override void Init() => Camp = default;
}

/// <summary>A camp has had its turns.</summary>
public sealed class CombatCmdCampRoundEnd : CombatCmd
{
    public eCamps Camp;

    public override void Init() => Camp = default;
}

/// <summary>Closes the frame of a player operation.</summary>
public sealed class CombatCmdTurnRoundEnd : CombatCmd
{
    public int RoundId;

    public override void Init() => RoundId = 0;
}

/// <summary>The living heroes wait for a round.</summary>
public sealed class CombatCmdWaitRound : CombatCmd
{
    public readonly List<int> Guids = [];

    public void SetGuids(List<int> guidList) => Guids.AddRange(guidList);

    public override void Dispose() => Guids.Clear();
}

/// <summary>A hero found no target in its turn.</summary>
public sealed class CombatCmdTurnEmpty : CombatCmd
{
    public int Guid;

    public override void Init() => Guid = 0;
}

/// <summary>The fight is decided. It is the last record of the last frame.</summary>
public sealed class CombatCmdBallance : CombatCmd
{
    /// <summary>1 for a victory, 0 for a defeat.</summary>
    public int IsVictory;

    /// <summary>Always -1: the stars are counted when the level is settled.</summary>
    public int Star;

    /// <summary>The rows between the rearmost hero and the far end of the board.</summary>
    public int MaxDistance;

    public override void Init() => (IsVictory, Star, MaxDistance) = (0, 0, 0);
}

/// <summary>The casts of one round, as a group.</summary>
public sealed class CombatCmdRound : CombatCmd
{
    public readonly List<CombatCmdSpellRelease> SpellReleaseList = [];

    public override void Dispose() => Release(SpellReleaseList);
}
