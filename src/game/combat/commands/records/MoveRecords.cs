namespace Varnholt.Combat;

/// <summary>A cell of the board.</summary>
public sealed class CombatCmdPoint : CombatCmd
{
    public int X;
    public int Y;

    public override string PoolType => "CombatCmdDataPoint";

    public void Set(int x, int y) => (X, Y) = (x, y);

    public override void Init() => Set(0, 0);
}

/// <summary>One unit going from a cell to another.</summary>
public sealed class CombatCmdMove : CombatCmd
{
    public int Guid;

    private CombatCmdPoint? mFrom;
    private CombatCmdPoint? mTo;

    public CombatCmdPoint From => mFrom ??= Take<CombatCmdPoint>();
    public CombatCmdPoint To => mTo ??= Take<CombatCmdPoint>();

    public void Set(int guid, int fromx, int fromy, int tox, int toy)
    {
        Guid = guid;
        From.Set(fromx, fromy);
        To.Set(tox, toy);
    }

    public override void Init() => Guid = 0;

    public override void Dispose()
    {
        Release(ref mFrom);
        Release(ref mTo);
    }
}

/// <summary>A step of the squad: the heroes that moved, in the order they did.</summary>
public sealed class CombatCmdAllMoveDir : CombatCmd
{
    public readonly List<CombatCmdMove> MoveInfos = [];

    public override void Dispose() => Release(MoveInfos);
}

/// <summary>A monster's walk.</summary>
public sealed class CombatCmdWaySearch : CombatCmd
{
    public int Guid;

    /// <summary>The monster strikes at the end of the walk; its cast is the next record.</summary>
    public bool CanAttackAfterSearchWay;

    /// <summary>The cells walked, without the one it started on.</summary>
    public readonly List<CombatCmdPoint> WayPoint = [];

    public float GetDistance() =>
        WayPoint switch
        {
            [] => 0,
            [_] => 1,
            [var first, .., var last] => CombatHelper.PointDistance(first.X, first.Y, last.X, last.Y),
        };

    public override void Init() => (Guid, CanAttackAfterSearchWay) = (0, false);

    public override void Dispose() => Release(WayPoint);
}
