namespace Varnholt;

/// <summary>A drop weight that adapts to how the fight is going.</summary>
public sealed class PropDropRateRow(
    int id,
    int rate = 0,
    int enemyCountLimit = 1,
    int roundInterval = 0,
    int totalBloodLimit = 70,
    int bloodLimitMult = 100,
    int failMult = 50,
    int failMax = 300
) : TableRowBase
{
    /// <summary>Above 100,000, so that a drop row can name it in place of a weight.</summary>
    public int ID { get; set; } = id;

    /// <summary>The base weight, and the whole weight outside a fight.</summary>
    public int Rate { get; set; } = rate;

    /// <summary>Nothing drops while at most this many monsters live.</summary>
    public int EnemyCountLimit { get; set; } = enemyCountLimit;

    /// <summary>The rounds that must pass between two chances for the same item.</summary>
    public int RoundInterval { get; set; } = roundInterval;

    /// <summary>Below this percent of the squad's hit points the weight gets a bonus.</summary>
    public int TotalBloodLimit { get; set; } = totalBloodLimit;

    /// <summary>That bonus, in percent of <see cref="Rate"/>.</summary>
    public int BloodLimitMult { get; set; } = bloodLimitMult;

    public int FailMult { get; set; } = failMult;

    /// <summary>The most that a run of lost fights can add.</summary>
    public int FailMax { get; set; } = failMax;

    public override int GetId() => ID;
}
