namespace Varnholt.Combat;

/// <summary>Something that a unit can do for as long as it is in the fight.</summary>
public abstract class AbilityEntity : Entity
{
    public bool Enable { get; set; } = true;
    public object? ConfigObject { get; private set; }
    public CombatEntity OwnerEntity =>
        GetParent<CombatEntity>() ?? throw new InvalidOperationException("The ability has no unit.");

    public override void Init(object? initData) => (ConfigObject, Enable) = (initData, true);

    public virtual AbilityExecution? CreateExecution(string name) => null;
}
