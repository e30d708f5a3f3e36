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
        RemoveFirst(Children, child);
        if (Type2Children.TryGetValue(child.PoolType, out var ofItsType))
            RemoveFirst(ofItsType, child);
    }

    protected override void OnDestroy()
    {
        Children.Clear();
        foreach (var ofOneType in Type2Children.Values)
            ofOneType.Clear();
    }

    // As List.Remove does for entities, which are equal only to themselves, without asking each whether it is.
    private static void RemoveFirst(List<Entity> list, Entity child)
    {
        var entities = CollectionsMarshal.AsSpan(list);
        for (var index = 0; index < entities.Length; index++)
        {
            if (ReferenceEquals(entities[index], child))
            {
                list.RemoveAt(index);
                return;
            }
        }
    }
}
