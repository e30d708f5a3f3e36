namespace Varnholt;

/// <summary>
/// One step of a round's playback. It runs once and goes back to its pool as it is, so whoever takes it from there sets
/// all of it anew. By the time it runs, a view that it was given may have left the board.
/// </summary>
public abstract class CombatProcedure : IPoolable, TavrelFramework.IPoolSlot
{
    private TavrelFramework.IPrecisPool? mIdleIn;

    TavrelFramework.IPrecisPool? TavrelFramework.IPoolSlot.IdleIn
    {
        get => mIdleIn;
        set => mIdleIn = value;
    }

    public string PoolType => GetType().Name;

    public virtual bool Process(float dt) => true;

    /// <summary>Called in place of <see cref="Process"/> when the timeline is cleared before the step is due.</summary>
    public virtual void Discard() { }
}
