using System.Runtime.InteropServices;

namespace Varnholt.Combat;

/// <summary>An entity's children, in the order they were attached and by pool name.</summary>
public sealed class ChildrenComponent : Component
{
    public List<Entity> Children { get; } = [];
    public Dictionary<string, List<Entity>> Type2Children { get; } = [];

    // A list of one pool name stays in the map for the component's whole life.
    private readonly TavrelFramework.NameInstanceCache<List<Entity>> mFound = new();

    public void Add(Entity child)
    {
        var ofItsType = ListOfItsType(child.PoolType);
        Children.Add(child);
        ofItsType.Add(child);
        (child.ListedIn, child.ListedWithItsType) = (this, ofItsType);
    }

    public void Remove(Entity child)
    {
        Entity.RemoveOnce(Children, child);
        // The list that the child was added to is the one that its name finds.
        if (ReferenceEquals(child.ListedIn, this) && child.ListedWithItsType is { } listed)
            Entity.RemoveOnce(listed, child);
        else if (Type2Children.TryGetValue(child.PoolType, out var ofItsType))
            Entity.RemoveOnce(ofItsType, child);
        (child.ListedIn, child.ListedWithItsType) = (null, null);
    }

    private List<Entity> ListOfItsType(string poolType)
    {
        if (mFound.TryGet(poolType, out var found))
            return found;
        ref var ofItsType = ref CollectionsMarshal.GetValueRefOrAddDefault(Type2Children, poolType, out _);
        ofItsType ??= [];
        mFound.Keep(poolType, ofItsType);
        return ofItsType;
    }

    protected override void OnDestroy()
    {
        Children.Clear();
        foreach (var ofOneType in Type2Children.Values)
            ofOneType.Clear();
    }
}
