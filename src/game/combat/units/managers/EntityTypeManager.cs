using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Combat;

/// <summary>The units of one kind that take part in the fight, in the order they joined.</summary>
public class EntityTypeManager<T> : IDisposable
    where T : CombatEntity
{
    private readonly OrderedDictionary<int, T> _entitiesById = [];

    public event Action<T>? EventEntityAttached;
    public event Action<T>? EventEntityDetach;

    public IReadOnlyDictionary<int, T> EntitysById => _entitiesById;

    public void Attach(T entity)
    {
        _entitiesById.Add(entity.Guid, entity);
        EntityAttached(entity);
        EventEntityAttached?.Invoke(entity);
    }

    public void Detach(T entity)
    {
        EventEntityDetach?.Invoke(entity);
        _entitiesById.Remove(entity.Guid);
        EntityDetached(entity);
    }

    public bool TryGet(int guid, [NotNullWhen(true)] out T? entity) => _entitiesById.TryGetValue(guid, out entity);

    /// <summary>Disposes every unit and gives it back to its pool.</summary>
    public virtual void Dispose()
    {
        foreach (var entity in _entitiesById.Values)
        {
            entity.Dispose();
            EntityPool.Singleton.ReleaseCombatEntity(entity);
        }
        _entitiesById.Clear();
    }

    protected virtual void EntityAttached(T entity) { }

    protected virtual void EntityDetached(T entity) { }
}
