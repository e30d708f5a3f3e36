namespace Varnholt.Combat;

/// <summary>Whether the living or the dead are wanted.</summary>
public enum eTargetingDeathState
{
    Alive = 1,
    Dead = 2,
}

/// <summary>How targets are picked when more qualify than are wanted.</summary>
public enum eTargetingSelectOrderType
{
    Normal = 0,
    Distance = 1,
    Random = 2,
    Property = 3,
}

/// <summary>Which end of an ordering is picked from.</summary>
public enum eTargetingSelectOrderSortDirection
{
    Ascending = 1,
    Descending = 2,
}

/// <summary>The rules of one choice of targets. The side of a target is decided by the allowed kinds alone.</summary>
public struct TargetingOptions()
{
    public eSelectionModTypeMask SelectionCampTypeMask = eSelectionModTypeMask.Enemy;
    public eTargetingDeathState TargetingDeathState = eTargetingDeathState.Alive;
    public eTargetingSelectOrderType TargetingSelectOrderType = eTargetingSelectOrderType.Distance;

    /// <summary>The attribute that <see cref="eTargetingSelectOrderType.Property"/> orders by.</summary>
    public int TargetingSelectParam;
    public eTargetingSelectOrderSortDirection TargetingSelectOrderSortDirection =
        eTargetingSelectOrderSortDirection.Ascending;

    /// <summary>The kinds of unit that are allowed.</summary>
    public eCombatEntityType CombatEntityType;
}
