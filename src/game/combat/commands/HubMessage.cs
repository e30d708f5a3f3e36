namespace Varnholt.Combat;

/// <summary>Something that leaves the simulation: a command record or the result of a refused operation.</summary>
public abstract class HubMessage : IPoolable, TavrelFramework.IPoolSlot
{
    private TavrelFramework.IPrecisPool? mIdleIn;

    TavrelFramework.IPrecisPool? TavrelFramework.IPoolSlot.IdleIn
    {
        get => mIdleIn;
        set => mIdleIn = value;
    }

    private string? mPoolType;

    // A type's name is built again each time the runtime has let go of what it knows of the type, which a
    // collection can make it do; the name is the same for the object's whole life.
    /// <summary>The name of the pool, which is also the key that a command is dispatched by.</summary>
    public virtual string PoolType => mPoolType ??= GetType().Name;

    public static List<T> Get<T>(int capacity) => ListPool<T>.Get(capacity);

    /// <summary>Gives back every record of the list and empties it.</summary>
    public static void Release<T>(List<T> tlist, bool bReleaseList = false)
        where T : CombatCmd
    {
        foreach (var record in tlist)
            SubCmdRelease(record);

        tlist.Clear();
        if (bReleaseList)
            ListPool<T>.Release(tlist);
    }

    public static T SubCmdGet<T>(string name)
        where T : CombatCmd => CombatPool.Singleton.GetCommand<T>(name);

    /// <summary>Disposes a record and gives it back to its pool.</summary>
    public static void SubCmdRelease(CombatCmd? cmd)
    {
        if (cmd is null)
            return;

        cmd.Dispose();
        CombatPool.Singleton.ReleaseCommand(cmd);
    }

    /// <summary>Resets the fields. Runs each time the message is taken from its pool.</summary>
    public virtual void Init() { }

    /// <summary>
    /// Gives back the sub-records and empties the lists. Runs before the message returns to its pool.
    /// </summary>
    public virtual void Dispose() { }
}
