namespace Varnholt;

/// <summary>A combat object that is reused through a named pool.</summary>
public interface IPoolable
{
    /// <summary>The name of the pool that the object goes back to.</summary>
    string PoolType { get; }
}
