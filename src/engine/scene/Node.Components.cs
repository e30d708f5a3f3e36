namespace Engine.Scene;

public partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component; on an active node its creation hook has run when this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component that the caller has set up beforehand.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        Stage.Graph.MarkChanged();
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>A component that the content must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first match on this node or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        return null;
    }

    /// <summary>Every match on this node and, depth first, below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> matches = [];
        Collect(matches, includeInactive);
        return matches;
    }

    /// <summary>The match on this node or on its nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    internal void Remove(Component component)
    {
        components.Remove(component);
        Stage.Graph.MarkChanged();
    }

    private void Collect<T>(List<T> matches, bool includeInactive)
    {
        foreach (var component in components)
            if (component is T match)
                matches.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active)
                child.Collect(matches, includeInactive);
    }

    // The components stay listed: a wrapper that outlives its node can still ask for them without failing.
    private void DestroyComponents()
    {
        foreach (var component in components.ToArray())
            component.Finish();
    }
}
