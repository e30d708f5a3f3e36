namespace Varnholt.Combat;

/// <summary>Hands the events published on an entity to the callbacks filed under their names.</summary>
public sealed class EventComponent : Component
{
    private readonly Dictionary<string, List<Action<CombatEvent>>> mEventActionList = [];

    public void Publish(CombatEvent combatEvent)
    {
        if (!mEventActionList.TryGetValue(combatEvent.Name, out var callbacks))
            return;

        foreach (var callback in callbacks)
            callback(combatEvent);
    }
}
