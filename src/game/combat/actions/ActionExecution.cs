namespace Varnholt.Combat;

/// <summary>An action, which marks the moments of its work as action points on the unit that it acts for.</summary>
public abstract class ActionExecution : AbilityExecution
{
    public CombatEntity Creator { get; set; } = null!;

    protected static CombatCmdHubMod Hub => CombatCmdHubMod.Singleton;

    protected MapGrid Grid => Creator.Context.Map.MapGrid;

    protected void Fire(ActionPointType point) => Creator.TriggerActionPoint(point, this);
}
