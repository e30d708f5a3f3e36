using System.Runtime.InteropServices;

namespace Varnholt.Combat;

/// <summary>An entity's children, in the order they were attached and by pool name.</summary>
public sealed class ChildrenComponent : Component
{
    public List<Entity> Children { get; } = [];
    public Dictionary<string, List<Entity>> Type2Children { get; } = [];

    public void Add(Entity child)
    {
        ref var ofItsType = ref CollectionsMarshal.GetValueRefOrAddDefault(Type2Children, child.PoolType, out _);
        ofItsType ??= [];
        Children.Add(child);
        ofItsType.Add(child);
    }

    public void Remove(Entity child)
    {
        Entity.RemoveOnce(Children, child);
        if (Type2Children.TryGetValue(child.PoolType, out var ofItsType))
            Entity.RemoveOnce(ofItsType, child);
    }

    protected override void OnDestroy()
    {
        Children.Clear();
        foreach (var ofOneType in Type2Children.Values)
            ofOneType.Clear();
    }
}
