namespace Varnholt.Combat;

/// <summary>The listeners to one action point.</summary>
public sealed class ActionPoint
{
    public List<Action<ActionExecution?>> Listeners { get; } = [];

    public void Trigger(ActionExecution? actExe)
    {
        // Backwards, so that a listener may remove itself.
        for (var index = Listeners.Count - 1; index >= 0; index--)
            Listeners[index](actExe);
    }
}
