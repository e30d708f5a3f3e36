namespace Varnholt.Combat;

/// <summary>Something that is published on an entity.</summary>
public abstract class CombatEvent
{
    public abstract string Name { get; }
}

/// <summary>Published on the context when the fight has been decided.</summary>
public sealed class CombatEndEvent : CombatEvent
{
    public const string SName = nameof(CombatEndEvent);

    public override string Name => SName;
}
