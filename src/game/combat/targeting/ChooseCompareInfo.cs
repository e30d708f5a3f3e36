namespace Varnholt.Combat;

/// <summary>A candidate with the key that it is ordered by.</summary>
public sealed class ChooseCompareInfo : IPoolable
{
    public CombatEntity CombatEntity = null!;
    public float Distance;
    public float Property;

    public string PoolType => nameof(ChooseCompareInfo);
}
