namespace Varnholt.Combat;

/// <summary>The one counter behind the identifiers of entities, spells, buffs, modifiers and drops.</summary>
public static class IdFactory
{
    private static int index;

    public static int NewInstanceId() => index++;
}
