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
