namespace Varnholt;

/// <summary>What a fight is started with.</summary>
public sealed class CombatInitParam
{
    public string MapName { get; set; } = "";

    /// <summary>A board to fight on in place of the level map of that name.</summary>
    public IReadOnlyList<MapRow>? MapRows { get; set; }
}
