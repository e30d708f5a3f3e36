namespace Varnholt.Combat;

/// <summary>An entity's children, in the order they were attached and by pool name.</summary>
public sealed class ChildrenComponent : Component
{
    public List<Entity> Children { get; } = [];
    public Dictionary<string, List<Entity>> Type2Children { get; } = [];

    public void Add(Entity child)
    {
        if (!Type2Children.TryGetValue(child.PoolType, out var ofItsType))
            Type2Children.Add(child.PoolType, ofItsType = []);

        Children.Add(child);
        ofItsType.Add(child);
    }

    public void Remove(Entity child)
    {
        Children.Remove(child);
        Type2Children.GetValueOrDefault(child.PoolType)?.Remove(child);
    }

    protected override void OnDestroy()
    {
        Children.Clear();
        foreach (var ofOneType in Type2Children.Values)
            ofOneType.Clear();
    }
}
