namespace Varnholt.Combat;

/// <summary>The empty board has been made.</summary>
public sealed class CombatCmdMapCreateSuccess : CombatCmd
{
    public string MapName = "";
    public int Width;
    public int Height;

    public override void Init() => (MapName, Width, Height) = ("", 0, 0);
}

/// <summary>The board has been filled with its monsters and obstacles.</summary>
public sealed class CombatCmdMapInitSuccess : CombatCmd
{
    public string MapName = "";

    public override void Init() => MapName = "";
}

/// <summary>The squad went forward. The row is the old one when a boss holds the red line.</summary>
public sealed class CombatCmdMapRedLineMove : CombatCmd
{
    public int MoveNewLineIndex;

    public override void Init() => MoveNewLineIndex = 0;
}

/// <summary>Puts up or takes down the sign that announces a monster.</summary>
public sealed class CombatCmdMonsterSign : CombatCmd
{
    public const int RedLineSign = 0;
    public const int SummonSign = 1;

    /// <summary>The sign's place within its batch.</summary>
    public int Index;
    public int X;
    public int Y;
    public bool IsDel;
    public int MonsterId;
    public int SignType;

    public override void Init() => (Index, X, Y, IsDel, MonsterId, SignType) = (0, 0, 0, false, 0, 0);
}
