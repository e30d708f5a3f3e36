using TavrelFramework;

namespace Varnholt.Combat;

/// <summary>Defines a pool from the class that it holds.</summary>
internal static class PoolDefinitions
{
    public static void Define<T>(this PrecisePooler pooler, int capacity, int madeInAdvance = 0)
        where T : class, IPoolable, new()
    {
        var name = PoolName<T>.Value;
        pooler.DefineType(name, capacity, static () => new T(), null);
        for (var made = 0; made < madeInAdvance; made++)
            pooler.Release(name, new T());
    }
}

/// <summary>The pool name of a class, asked of one instance once.</summary>
internal static class PoolName<T>
    where T : IPoolable, new()
{
    public static readonly string Value = new T().PoolType;
}
