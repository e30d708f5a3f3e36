namespace Varnholt.Combat;

/// <summary>A pooled piece of an entity. It lives from <see cref="Init"/> until its entity is disposed.</summary>
public abstract class Component : IDisposable, IPoolable
{
    public Entity? Entity { get; private set; }
    public bool IsDisposed { get; private set; }
    public virtual bool Enable { get; set; } = true;
    public virtual string PoolType => GetType().Name;

    public void Init(Entity entity, object? initData)
    {
        Entity = entity;
        IsDisposed = false;
        Enable = true;
        Awake();
    }

    public virtual void Dispose()
    {
        OnDestroy();
        IsDisposed = true;
    }

    protected virtual void Awake() { }

    protected virtual void OnDestroy() { }
}
