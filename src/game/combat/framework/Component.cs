namespace Varnholt.Combat;

/// <summary>A pooled piece of an entity. It lives from <see cref="Init"/> until its entity is disposed.</summary>
public abstract class Component : IDisposable, IPoolable, TavrelFramework.IPoolSlot
{
    private TavrelFramework.IPrecisPool? mIdleIn;

    TavrelFramework.IPrecisPool? TavrelFramework.IPoolSlot.IdleIn
    {
        get => mIdleIn;
        set => mIdleIn = value;
    }

    private string? mPoolType;

    public Entity? Entity { get; private set; }
    public bool IsDisposed { get; private set; }
    public virtual bool Enable { get; set; } = true;

    // A type's name is built again each time the runtime has let go of what it knows of the type, which a
    // collection can make it do; the name is the same for the object's whole life.
    public virtual string PoolType => mPoolType ??= GetType().Name;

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
