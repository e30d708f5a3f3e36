namespace Varnholt.Combat;

/// <summary>
/// A pooled record of something visible. A record owns its sub-records and keeps its lists from one use to the next;
/// whoever receives a command disposes it and gives it back to <see cref="CombatPool"/>.
/// </summary>
public abstract class CombatCmd : HubMessage
{
    public static T Take<T>()
        where T : CombatCmd, new() => SubCmdGet<T>(PoolName<T>.Value);

    protected static void Release<T>(ref T? record)
        where T : CombatCmd
    {
        SubCmdRelease(record);
        record = null;
    }
}
