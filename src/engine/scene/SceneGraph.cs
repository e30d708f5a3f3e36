using System.Reflection;

namespace Engine.Scene;

/// <summary>All nodes of a stage, and the passes that run their components' hooks.</summary>
internal sealed class SceneGraph
{
    private readonly Dictionary<Type, Hooks> overriddenHooks = [];
    private readonly Queue<Component> awaitingFirstFrame = [];
    private readonly HookList frameHooks = new(Hooks.Frame);
    private readonly HookList afterFrameHooks = new(Hooks.AfterFrame);
    private readonly Queue<Node> doomed = [];
    private int lastId;

    public List<Node> Roots { get; } = [];

    /// <summary>Grows whenever a node or component comes, goes or moves, or a node's activity changes.</summary>
    public int Version { get; private set; }

    public int NextId() => ++lastId;

    public void MarkChanged() => Version++;

    /// <summary>Lists a component for the hooks that it overrides: the others cost a frame nothing.</summary>
    public void Enlist(Component component, bool started)
    {
        var hooks = HooksOf(component.GetType());
        if (!started && (hooks & Hooks.FirstFrame) != 0)
            awaitingFirstFrame.Enqueue(component);
        if ((hooks & Hooks.Frame) != 0)
            frameHooks.Add(component);
        if ((hooks & Hooks.AfterFrame) != 0)
            afterFrameHooks.Add(component);
    }

    public void RunFrameHooks()
    {
        RunFirstFrameHooks();
        frameHooks.Run();
    }

    public void RunAfterFrameHooks()
    {
        RunFirstFrameHooks();
        afterFrameHooks.Run();
    }

    /// <summary>Runs a hook of every component on an active node.</summary>
    public void Broadcast(Hooks hook, bool flag = false)
    {
        var listeners = Roots.Where(root => root.Active).SelectMany(root => root.GetAllInChildren<Component>());
        foreach (var component in listeners.ToList())
            if (!component.IsDestroyed)
                component.Run(hook, flag);
    }

    public void DestroyAtFrameEnd(Node node) => doomed.Enqueue(node);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }

    /// <summary>Destroys what belongs to the current scene, to make room for the next.</summary>
    public void DestroyScene() => DestroyAll(Roots.FindAll(root => !root.SurvivesSceneLoads));

    public void DestroyEverything() => DestroyAll([.. Roots]);

    private static void DestroyAll(List<Node> nodes)
    {
        foreach (var node in nodes)
            node.DestroyNow();
    }

    private void RunFirstFrameHooks()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
            if (component.IsRunning)
                component.EnsureStarted();
    }

    private Hooks HooksOf(Type type)
    {
        if (overriddenHooks.TryGetValue(type, out var hooks))
            return hooks;
        return overriddenHooks[type] =
            IfOverridden(type, "OnFirstFrame", Hooks.FirstFrame)
            | IfOverridden(type, "OnFrame", Hooks.Frame)
            | IfOverridden(type, "AfterFrame", Hooks.AfterFrame);
    }

    private static Hooks IfOverridden(Type type, string method, Hooks hook)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetMethod(method, anyInstance, Type.EmptyTypes)!.DeclaringType == typeof(Component)
            ? Hooks.None
            : hook;
    }
}
