using System.Runtime.InteropServices;

namespace Varnholt.Combat;

/// <summary>A node of the fight's tree: it has an identifier, a parent, children and components.</summary>
public abstract class Entity : IDisposable, IPoolable, TavrelFramework.IPoolSlot
{
    private TavrelFramework.IPrecisPool? mIdleIn;

    TavrelFramework.IPrecisPool? TavrelFramework.IPoolSlot.IdleIn
    {
        get => mIdleIn;
        set => mIdleIn = value;
    }

    private string? mPoolType;

    private const int RegistryRoom = 128;

    private Entity? mParent;
    private ChildrenComponent? mChildrenComponent;
    private EventComponent? mEventComponentCache;
    private List<Entity>? mRegistry;

    // Where the entity stands in its registry list. Nothing reads the lists' order, so an entity that leaves gives its
    // place to the last one, and the many actions of a round leave without a search or a shift of the list.
    private int mRegistryIndex;

    /// <summary>The children component that the entity was last added to, and its list of the entity's pool name.</summary>
    internal ChildrenComponent? ListedIn { get; set; }

    internal List<Entity>? ListedWithItsType { get; set; }

    public static MasterEntity Master => MasterEntity.Init();

    // The registry's lists by name: the master's map keeps each list for good.
    private static readonly TavrelFramework.NameInstanceCache<List<Entity>> RegistriesFound = new();

    public int InstanceId { get; private set; }
    public int Guid => InstanceId;

    // A type's name is built again each time the runtime has let go of what it knows of the type, which a
    // collection can make it do; the name is the same for the object's whole life.
    public virtual string PoolType => mPoolType ??= GetType().Name;
    public OrderedDictionary<string, Component> Components { get; } = [];

    public Action<Component>? OnAddComponentAction { get; set; }
    public Action<Component>? OnRemoveComponentAction { get; set; }
    public Action<Entity>? OnAddChildAction { get; set; }
    public Action<Entity>? OnRemoveChildAction { get; set; }

    public ChildrenComponent? ChildrenComponentGet => mChildrenComponent ??= GetComponent<ChildrenComponent>();
    public EventComponent? EventComponentGet => mEventComponentCache ??= GetComponent<EventComponent>();

    /// <summary>
    /// Gives the entity an identifier and lists it in the registry. The caller runs <see cref="Init"/>.
    /// </summary>
    public static T NewEntityInit<T>(T entity, string entityType)
        where T : Entity
    {
        if (!RegistriesFound.TryGet(entityType, out var registry))
        {
            if (!Master.Entities.TryGetValue(entityType, out registry))
                Master.Entities.Add(entityType, registry = new List<Entity>(RegistryRoom));
            RegistriesFound.Keep(entityType, registry);
        }

        entity.InstanceId = IdFactory.NewInstanceId();
        entity.mRegistry = registry;
        entity.mRegistryIndex = registry.Count;
        registry.Add(entity);
        return entity;
    }

    public static T CreateInit<T>(string entityType, T entity)
        where T : Entity => CreateWithParentInit(entityType, entity, Master);

    public static T CreateWithParentInit<T>(string entityType, T entity, Entity parent)
        where T : Entity
    {
        parent.AddChild(NewEntityInit(entity, entityType));
        return entity;
    }

    /// <summary>
    /// Takes the entity out of the tree and disposes it. Giving it back to a pool is the caller's job.
    /// </summary>
    public static void Destroy(Entity entity)
    {
        entity.LeaveRegistry();
        entity.mParent?.RemoveChild(entity);
        entity.OnDestroy();
        entity.Dispose();
    }

    public T CreateChildInit<T>(string entityType, T entity)
        where T : Entity => CreateWithParentInit(entityType, entity, this);

    public virtual void Init(object? initData) { }

    public virtual void Dispose()
    {
        ClearComponents();
        LeaveRegistry();
        InstanceId = 0;
        mParent = null;
    }

    public T? GetParent<T>()
        where T : Entity => mParent as T;

    public void AddChild(Entity child)
    {
        mChildrenComponent = ChildrenComponentGet ?? AddComponent<ChildrenComponent>();
        mChildrenComponent.Add(child);
        child.SetParent(this);
        OnAddChildAction?.Invoke(child);
    }

    public void RemoveChild(Entity child)
    {
        if (ChildrenComponentGet is not { } children)
        {
            Logger.Error($"[Entity:RemoveChild] No Child, this.guid={Guid}, child.guid={child.Guid}");
            return;
        }

        children.Remove(child);
        child.SetParent(Master);
        OnRemoveChildAction?.Invoke(child);
    }

    public T AddComponent<T>()
        where T : Component => AddComponent<T>(ComponentName<T>.Value);

    public T AddComponent<T>(string name)
        where T : Component
    {
        var component = CombatPool.Singleton.GetComponent<T>(name);
        component.Init(this, null);
        Components.Add(name, component);
        Master.AllComponents.Add(component);
        OnAddComponentAction?.Invoke(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : Component => GetComponent<T>(ComponentName<T>.Value);

    public T? GetComponent<T>(string name)
        where T : Component => Components.GetValueOrDefault(name) as T;

    public void ClearComponents()
    {
        foreach (var (_, component) in Components)
        {
            component.Dispose();
            RemoveOnce(Master.AllComponents, component);
            CombatPool.Singleton.ReleaseComponent(component);
            OnRemoveComponentAction?.Invoke(component);
        }

        Components.Clear();
        mChildrenComponent = null;
        mEventComponentCache = null;
    }

    public T Publish<T>(T combatEvent)
        where T : CombatEvent
    {
        EventComponentGet?.Publish(combatEvent);
        return combatEvent;
    }

    protected virtual void OnDestroy() { }

    protected virtual void OnSetParent(Entity parent) { }

    private void SetParent(Entity parent)
    {
        mParent = parent;
        OnSetParent(parent);
    }

    /// <summary>
    /// Takes an entity or a component out of a list that holds it once, without asking each whether it is the one.
    /// The search starts at the end: what leaves is most often what came last, as a round's turns and actions do.
    /// </summary>
    internal static void RemoveOnce<T>(List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var index = items.Length - 1; index >= 0; index--)
        {
            if (ReferenceEquals(items[index], item))
            {
                list.RemoveAt(index);
                return;
            }
        }
    }

    private void LeaveRegistry()
    {
        if (mRegistry is { } registry)
        {
            var index = mRegistryIndex;
            if (index < registry.Count && ReferenceEquals(registry[index], this))
            {
                var last = registry[^1];
                registry[index] = last;
                last.mRegistryIndex = index;
                registry.RemoveAt(registry.Count - 1);
            }
            else
            {
                RemoveOnce(registry, this);
            }
        }
        mRegistry = null;
    }

    // The name that a component of a class is filed under, asked of the runtime once: the fight looks its components up
    // all the time, and the runtime may have let go of the name.
    private static class ComponentName<T>
        where T : Component
    {
        public static readonly string Value = typeof(T).Name;
    }
}
