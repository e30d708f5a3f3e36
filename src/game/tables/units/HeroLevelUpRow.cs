namespace Varnholt;

/// <summary>What it costs one hero to rise from one level.</summary>
public sealed class HeroLevelUpRow(
    int id,
    int heroId = 0,
    int level = 0,
    int nextLevel = 0,
    int[]? costItems = null,
    int[]? costCount = null
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int HeroId { get; set; } = heroId;
    public int Level { get; set; } = level;

    /// <summary>0 on the last level, from which there is no upgrade.</summary>
    public int NextLevel { get; set; } = nextLevel;

    public int[] CostItems { get; set; } = costItems ?? [];
    public int[] CostCount { get; set; } = costCount ?? [];

    public override int GetId() => ID;
}
