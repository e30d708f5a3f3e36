namespace Engine.Scene;

/// <summary>The running components that want one per-frame hook, in the order in which they started running.</summary>
internal sealed class HookList(Hooks hook)
{
    private readonly List<Component> members = [];

    public void Add(Component component)
    {
        if ((component.Listed & hook) != 0)
            return;
        component.Listed |= hook;
        members.Add(component);
    }

    /// <summary>
    /// Runs the hook of those listed when the pass begins, and drops those that have stopped running or rest from it.
    /// </summary>
    public void Run()
    {
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (component.IsRunning)
                component.EnsureStarted();
            if (!component.IsRunning || (component.Resting & hook) != 0)
            {
                component.Listed &= ~hook;
                continue;
            }
            members[kept++] = component;
            component.Run(hook);
        }
        members.RemoveRange(kept, count - kept);
    }
}
