namespace Varnholt.Combat;

/// <summary>
/// Where the hub hands over each record with its pool name: first to the readers, then to its new owner.
/// </summary>
public static class CommandFacade
{
    public static Action<string, CombatCmd>? OnPreCommand { get; set; }
    public static Action<string, CombatCmd>? OnCommand { get; set; }
}
