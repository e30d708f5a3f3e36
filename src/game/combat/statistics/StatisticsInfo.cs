namespace Varnholt.Combat;

/// <summary>The totals of one fight.</summary>
public sealed class StatisticsInfo
{
    public string MapName { get; set; } = "";

    /// <summary>The game time, in seconds, at which the board was built.</summary>
    public float LevelStartTime { get; set; }
    public int RoundCount { get; set; }
    public int UpMoveCount { get; set; }
    public int WaitRoundCount { get; set; }
    public int DirMoveRoundCount { get; set; }
    public int DragHeroCount { get; set; }
    public int ExchangeHeroCount { get; set; }
    public int HeroDeadCount { get; set; }
    public int HeroReliveCount { get; set; }

    public void Clear()
    {
        (MapName, LevelStartTime) = ("", 0);
        RoundCount = UpMoveCount = WaitRoundCount = DirMoveRoundCount = 0;
        DragHeroCount = ExchangeHeroCount = HeroDeadCount = HeroReliveCount = 0;
    }
}
