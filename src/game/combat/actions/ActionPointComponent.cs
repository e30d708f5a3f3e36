namespace Varnholt.Combat;

/// <summary>Listeners to a unit's action points, which hear of each before the unit's buffs do.</summary>
public sealed class ActionPointComponent : Component
{
    public Dictionary<ActionPointType, ActionPoint> ActionPoints { get; } = [];

    public void TriggerActionPoint(ActionPointType type, ActionExecution? actExe)
    {
        if (ActionPoints.TryGetValue(type, out var point))
            point.Trigger(actExe);
    }

    protected override void OnDestroy() => ActionPoints.Clear();
}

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
