/*
 * Tests and sets bits in unit-kind masks; one shared bit is enough for HasAnyFlag, and AddFlag
 * changes the caller's variable itself.
 */
namespace Varnholt.Combat;

/// <summary>Flag arithmetic on unit kinds.</summary>
public static class CombatEntityTypeEx
{
    public static bool HasAnyFlag(this eCombatEntityType flags, eCombatEntityType flag) => (flags & flag) != 0;

    public static eCombatEntityType AddFlag(this ref eCombatEntityType flags, eCombatEntityType flag) => flags |= flag;
}
